namespace Marvoli.Platform;

/// <summary>
/// The one way a file of the data folder is written whole: into a draft beside it, which is then renamed over it in one
/// step, so that a failure or a reader at any moment meets the old file or the new one and never half of one.
/// </summary>
/// <remarks>
/// Whatever stands at a draft's name and is no file, such as a folder, a pipe or a link to one, would fail every write of
/// the file for the rest of the session; it is kept aside instead, under a name that nothing writes, and the cause goes in
/// the log. A file or a link at that name is only replaced (<see cref="IStorage.Write"/>).
/// </remarks>
public static class Drafts
{
    public static string DraftOf(string name) => name + ".tmp";

    /// <summary>Writes the file whole, on this thread.</summary>
    /// <param name="keepAs">Where the file that is replaced is kept, if anywhere.</param>
    public static void WriteWhole(this IStorage storage, string name, byte[] bytes, string? keepAs = null)
    {
        storage.ClearDraft(name);
        storage.WriteFromDraft(name, bytes, keepAs);
    }

    /// <summary>
    /// Keeps aside what stands at the file's draft and is no file. A write that is queued calls this first, on the thread
    /// whose log is read, and then <see cref="WriteFromDraft"/> in the queue. When it cannot, the write fails and says why.
    /// </summary>
    public static void ClearDraft(this IStorage storage, string name)
    {
        try
        {
            storage.KeepAsideUnlessFile(DraftOf(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{DraftOf(name)} could not be kept aside: {e.Message}");
        }
    }

    /// <summary>The write itself, on any thread, once <see cref="ClearDraft"/> has run.</summary>
    public static void WriteFromDraft(this IStorage storage, string name, byte[] bytes, string? keepAs = null)
    {
        string draft = DraftOf(name);
        storage.Write(draft, bytes);
        if (keepAs != null && storage.Exists(name))
            storage.Replace(draft, name, keepAs);
        else
            storage.Move(draft, name);
    }

    /// <summary>Keeps aside what stands at the name, if it is neither missing nor a file, and logs why.</summary>
    public static void KeepAsideUnlessFile(this IStorage storage, string name)
    {
        if (storage.KindOf(name) is not (FileKind.Missing or FileKind.File) and var kind)
            Log.Warning($"{name} is {PlainFile.Describe(kind)}, not a file, and is kept as {storage.KeepAside(name)}.");
    }

    /// <summary>Moves whatever has the name to the first free name of the form "NAME.damaged-N", which nothing writes.</summary>
    /// <returns>The name it is kept under.</returns>
    public static string KeepAside(this IStorage storage, string name)
    {
        string unused = Enumerable.InfiniteSequence(1, 1).Select(n => $"{name}.damaged-{n}").First(aside => !storage.Exists(aside));
        storage.Move(name, unused);
        return unused;
    }
}
