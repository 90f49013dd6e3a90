namespace Marvoli.Game;

/// <summary>Fills its label from a text key, and again whenever the player changes the language.</summary>
public sealed class LocalizeString(string key = "str_error") : Component
{
    /// <summary>Every text key begins with this.</summary>
    public const string KeyPrefix = "str_";

    private string? shown;
    private object[] values = [];

    /// <summary>The key to follow, or null while the label shows a text of its own.</summary>
    public string? keyLocalize { get; private set; } = key;

    /// <summary>The components in the scene, hidden ones included. Each leaves the list when it is destroyed.</summary>
    public static IReadOnlyCollection<LocalizeString> Localizelist => Registered;

    private bool IsOverwritten => shown != null && (Node as Label)?.Text != shown;

    private static HashSet<LocalizeString> Registered
    {
        get
        {
            if (App.Current.Find<HashSet<LocalizeString>>() is not { } registered)
                App.Current.Set(registered = []);
            return registered;
        }
    }

    /// <summary>Call it when the language has changed. A label that was given another text in the meantime keeps that.</summary>
    public static void RefreshAll()
    {
        foreach (var text in Registered.Where(text => !text.IsOverwritten))
            text.RefreshText();
    }

    /// <summary>Forgets every label. One that lives on comes back, in the current language, when it is next shown.</summary>
    public static void ClearList() => Registered.Clear();

    /// <param name="args">What fills the text's placeholders.</param>
    public void Follow(string textKey, params object[] args)
    {
        (keyLocalize, values) = (textKey, args);
        RefreshText();
    }

    /// <summary>Shows a text as it is, and stops following the key.</summary>
    public void SetText(string text)
    {
        keyLocalize = null;
        Show(text);
    }

    /// <summary>A label made before the tables have loaded stays as it is until <see cref="RefreshAll"/>.</summary>
    public void RefreshText()
    {
        if (keyLocalize != null && Tables.IsCreate)
            Show(values is [] ? Localize.Get(keyLocalize) : Localize.Format(keyLocalize, values));
    }

    protected override void OnCreate() => Register();

    protected override void OnEnable() => Register();

    protected override void OnDestroy() => Registered.Remove(this);

    private void Register()
    {
        if (Registered.Add(this) && !IsOverwritten)
            RefreshText();
    }

    private void Show(string text)
    {
        if (Node is Label label)
            label.Text = shown = text;
    }
}
