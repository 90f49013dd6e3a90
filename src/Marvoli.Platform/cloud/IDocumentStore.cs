namespace Marvoli.Platform;

/// <summary>Records kept away from this device, at paths of the form "collection/id". Properties are mapped by name.</summary>
public interface IDocumentStore
{
    /// <summary>
    /// Null when there is no such document. The task faults with <see cref="InvalidDataException"/> when there is one
    /// that is no <typeparamref name="T"/>, and with any other error when the store cannot be reached.
    /// </summary>
    Task<T?> Read<T>(string path) where T : struct;

    /// <summary>Replaces the whole document.</summary>
    Task Write<T>(string path, T document) where T : struct;
}
