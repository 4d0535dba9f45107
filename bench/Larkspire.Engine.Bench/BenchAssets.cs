/*
 * Walks up from the program's folder, then from the working folder, and returns the first
 * DejaVuSans.ttf found under assets/fonts, so a build output deep inside the repository still
 * reaches it.
 */
namespace Larkspire.Engine.Bench;

/// <summary>Finds the shipped assets from the bench's output folder or the working folder.</summary>
internal static class BenchAssets
{
    public static string FontFile()
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            // Parent is null above the root, which ends this walk.
            for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            {
                var font = Path.Combine(folder.FullName, "assets", "fonts", "DejaVuSans.ttf");
                if (File.Exists(font))
                {
                    return font;
                }
            }
        }

        throw new FileNotFoundException("assets/fonts/DejaVuSans.ttf was not found; run the bench from the repository.");
    }
}
