// The stand-ins run on the Linux desktop; file mode checks only make sense there.
[assembly: System.Runtime.Versioning.SupportedOSPlatform("linux")]
