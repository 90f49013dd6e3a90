namespace Marvoli.Platform;

/// <summary>Small values that belong to the device rather than to the save. A change is stored at once.</summary>
public interface IPreferences
{
    /// <summary>The stored text, or null. Setting null removes the key.</summary>
    string? this[string key] { get; set; }
}
