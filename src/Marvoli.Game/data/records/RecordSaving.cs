namespace Marvoli.Game;

/// <summary>How a record asks for its changes to be saved.</summary>
internal static class RecordSaving
{
    public static void Request() => UserDataSystem.Current.Save(false);

    /// <summary>A value that asks for a save whenever it changes. It lives as long as its record.</summary>
    public static ReactiveProperty<T> Saved<T>(T initial)
    {
        var property = new ReactiveProperty<T>(initial);
        property.Skip(1).Subscribe(static _ => Request());
        return property;
    }
}
