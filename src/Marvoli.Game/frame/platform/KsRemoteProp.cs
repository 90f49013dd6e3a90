using System.Collections;

namespace Marvoli.Game;

/// <summary>Copies the remote configuration over the tuning constants, for this run only.</summary>
public static class KsRemoteProp
{
    public static IEnumerator FetchRemote()
    {
        var remote = PlatformServices.Current.RemoteConfig;
        if (!remote.IsAvailable)
            yield break;

        var fetch = remote.Fetch();
        while (!fetch.IsCompleted)
            yield return null;

        if (fetch is { IsCompletedSuccessfully: true, Result: { } values })
            Apply(values);
        else
            Log.Warning("The remote configuration could not be fetched; the tables' values stay.");
    }

    // Remote values are read through the Define table alone: no key is served directly.
    public static IReadOnlyList<string> getRemoteKeys() => [];

    public static bool isRemoteConfig(string key) => getRemoteKeys().Contains(key);

    public static int getRemoteValueInt(string key) => 0;

    public static float getRemoteValueFloat(string key) => 0;

    public static string getRemoteValueStr(string key) => "";

    private static void Apply(IReadOnlyDictionary<string, long> values)
    {
        foreach (var (key, value) in values)
        {
            if (Tables.Get<Define>().GetData(key) is { } row)
                row.value = unchecked((int)value);
            else
                Log.Warning($"The remote key \"{key}\" is no tuning constant.");
        }
    }
}
