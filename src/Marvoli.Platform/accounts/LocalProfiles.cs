using System.Security.Cryptography;
using System.Text;

namespace Marvoli.Platform;

/// <summary>Asks the player for a profile name. The answer is null when they cancel.</summary>
public delegate void ProfilePrompt(Action<string?> onAnswer);

/// <summary>
/// Sign-in without a server: a profile is only a name, which serves as its own token. The user id is a hash of the name,
/// so it is the same on every computer and holds nothing that a path could be made of.
/// </summary>
public sealed class LocalProfiles(IPreferences preferences, ProfilePrompt ask) : IGoogleSignIn, IAuthService
{
    public const string ProfileKey = "LocalProfile";
    private const int IdBytes = 10;

    public AuthUser? CurrentUser => preferences[ProfileKey] is { } name ? UserOf(name) : null;

    public Task<string> SignIn(GoogleSignInConfiguration configuration)
    {
        var answer = new TaskCompletionSource<string>();
        ask(name =>
        {
            if (string.IsNullOrWhiteSpace(name))
                answer.SetCanceled();
            else
                answer.SetResult(name.Trim());
        });
        return answer.Task;
    }

    public Task<string> SignInSilently(GoogleSignInConfiguration configuration) => preferences[ProfileKey] is { } name
        ? Task.FromResult(name)
        : Task.FromException<string>(new InvalidOperationException("No profile has been chosen."));

    public Task<AuthUser?> SignIn(Credential credential)
    {
        preferences[ProfileKey] = credential.Token;
        return Task.FromResult(CurrentUser);
    }

    // Case is ignored, because the name has to be typed again on the other computer.
    private static AuthUser UserOf(string name) =>
        new(Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name.ToUpperInvariant())), 0, IdBytes), name);
}
