using com.quorvane.larkspire.mvcs.home.view.ui;

// Writes the city bundle the local backend serves. Run from the repository root, or pass the target file.
var target = args.Length > 0 ? args[0] : Path.Combine("assets", "backend", "storage", "Assets", "Android", "2", CityEnvironmentTemplate.BundleName);
var bytes = CityEnvironmentTemplate.BuildBundle();
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(target))!);
File.WriteAllBytes(target, bytes);
Console.WriteLine($"Wrote {bytes.Length} bytes to {target}");
