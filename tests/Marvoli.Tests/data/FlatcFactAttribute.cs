namespace Marvoli.Tests;

/// <summary>A test that needs flatc. It is skipped on a machine without it, but never in CI.</summary>
public sealed class FlatcFactAttribute : FactAttribute
{
    public FlatcFactAttribute()
    {
        string program = OperatingSystem.IsWindows() ? "flatc.exe" : "flatc";
        string[] folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        bool installed = folders.Any(folder => File.Exists(Path.Combine(folder, program)));
        if (!installed && Environment.GetEnvironmentVariable("CI") == null)
            Skip = "flatc is not installed (Debian: flatbuffers-compiler).";
    }
}
