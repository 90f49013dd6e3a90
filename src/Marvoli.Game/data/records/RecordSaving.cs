namespace Marvoli.Game;

/// <summary>How a record asks for its changes to be saved.</summary>
internal static class RecordSaving
{
    public static void Request() => UserDataSystem.Current.Save(false);

    /// <summary>The subscription needs no end: it goes with the value, and that with its record.</summary>
    public static void SaveOnChange<T>(this ReactiveProperty<T> value) => value.Skip(1).Subscribe(static _ => Request());
}
