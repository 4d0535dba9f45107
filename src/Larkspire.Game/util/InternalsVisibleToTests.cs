using System.Runtime.CompilerServices;

[assembly: InternalsVisibleTo("Larkspire.Game.Tests")]
