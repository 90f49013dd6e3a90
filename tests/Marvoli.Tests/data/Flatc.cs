/*
 * Runs the flatc program on one input file in a temporary folder and returns the bytes of the file
 * it produces. A non-zero exit code fails the test with what flatc wrote to its error stream.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;

namespace Marvoli.Tests;

/// <summary>The FlatBuffers reference compiler, converting between saves and JSON.</summary>
public static class Flatc
{
    private static readonly string Schema = Repository.PathOf("src/Marvoli.Game/data/save/UserData.fbs");

    /// <summary>
    /// Strict JSON quotes the field names, which JsonNode.Parse requires. The "--" tells flatc that
    /// the file after it is binary data and not another schema.
    /// </summary>
    public static JsonNode Decode(byte[] save) =>
        JsonNode.Parse(Convert(save, "save.json", "--json", "--strict-json", "--raw-binary", Schema, "--"))!;

    public static byte[] Encode(string json) => Convert(Encoding.UTF8.GetBytes(json), "save.bin", "--binary", Schema);

    private static byte[] Convert(byte[] input, string output, params string[] arguments)
    {
        var folder = Directory.CreateTempSubdirectory("marvoli-flatc");
        try
        {
            File.WriteAllBytes(Path.Combine(folder.FullName, "save.in"), input);
            var start = new ProcessStartInfo("flatc", ["--no-warnings", .. arguments, "save.in"])
            {
                WorkingDirectory = folder.FullName,
                RedirectStandardError = true,
            };
            using var process = Process.Start(start)!;
            // Read before waiting: flatc would block on a full pipe and never exit.
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, errors);
            // flatc names its output after the input, so save.in becomes save.json or save.bin.
            return File.ReadAllBytes(Path.Combine(folder.FullName, output));
        }
        catch (Win32Exception error)
        {
            throw new InvalidOperationException("This test needs flatc (Debian: flatbuffers-compiler).", error);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
