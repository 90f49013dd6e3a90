/*
 * Overwrites rows of the Define table with values fetched from the remote configuration, so the
 * rest of the game reads them as ordinary constants. FetchRemote records the dependency check on
 * App.Current, where dependencyStatus finds it, then fetches and passes the result to Apply.
 * Start-up runs it after Tables.Create, as the rows must exist, and before the forced-update test,
 * which reads a Define value. An unavailable service or a failed fetch leaves the table untouched.
 */
using System.Collections;

namespace Marvoli.Game;

/// <summary>Copies the remote configuration over the tuning constants, for this run only.</summary>
public static class KsRemoteProp
{
    // Remote values are read through the Define table alone: no key is served directly.
    private static readonly IReadOnlyList<string> remoteKeys = [];

    /// <summary>Unavailable until <see cref="FetchRemote"/> has checked.</summary>
    public static DependencyStatus dependencyStatus => App.Current.Find<CheckResult>()?.Status ?? DependencyStatus.Unavailable;

    public static IEnumerator FetchRemote()
    {
        var check = PlatformServices.Current.Runtime.CheckDependencies();
        yield return check.Completion();
        App.Current.Set(new CheckResult(check.Result));

        var remote = PlatformServices.Current.RemoteConfig;
        // The status read here is the one stored just above; without that step it would still be
        // Unavailable and nothing would be fetched.
        if (dependencyStatus != DependencyStatus.Available || !remote.IsAvailable)
            yield break;

        var fetch = remote.Fetch();
        yield return fetch.Completion();

        // Result is taken only from a task that succeeded, since reading it from a faulted one
        // would throw. A success with a null result has no Exception either, so it ends in the
        // last warning.
        if (fetch is { IsCompletedSuccessfully: true, Result: { } values })
            Apply(values);
        else if (fetch.Exception?.InnerException is InvalidDataException refused)
            Log.Warning($"The remote configuration is not used: {refused.Message} The tables' values stay.");
        else
            Log.Warning("The remote configuration could not be fetched; the tables' values stay.");
    }

    public static IReadOnlyList<string> getRemoteKeys() => remoteKeys;

    public static bool isRemoteConfig(string key) => remoteKeys.Contains(key);

    public static int getRemoteValueInt(string key) => 0;

    public static float getRemoteValueFloat(string key) => 0;

    public static string getRemoteValueStr(string key) => "";

    private static void Apply(IReadOnlyDictionary<string, long> values)
    {
        List<string> unknown = [];
        // Each key is judged on its own, so one refused or unknown entry does not stop the others.
        // The narrowing to int relies on Refusal having turned away what does not fit.
        foreach (var (key, value) in values)
        {
            if (Tables.Get<Define>().GetData(key) is not { } row)
                unknown.Add(key);
            else if (DefineRanges.Refusal(key, value) is { } refusal)
                Log.Warning($"The remote value {key} = {value} {refusal}, so {row.value} stays.");
            else
                row.value = (int)value;
        }
        ReportUnknown(unknown);
    }

    /// <summary>One line however many there are, so that a file of them cannot crowd the log.</summary>
    private static void ReportUnknown(List<string> keys)
    {
        // With five unknown keys, the line gives the count 5, names three and ends in "and more".
        const int Named = 3;
        if (keys.Count == 0)
            return;

        string named = string.Join(", ", keys.Take(Named).Select(key => $"\"{Shortened(key)}\""));
        Log.Warning(keys.Count == 1
            ? $"The remote key {named} is no tuning constant, and is ignored."
            : $"{keys.Count} remote keys are no tuning constant, and are ignored: {named}{(keys.Count > Named ? " and more" : "")}.");
    }

    /// <summary>
    /// A key of 40 characters stays whole; one of 41 keeps its first 40 and gains the ellipsis.
    /// </summary>
    private static string Shortened(string key) => key.Length <= 40 ? key : key[..40] + "…";

    private sealed record CheckResult(DependencyStatus Status);
}
