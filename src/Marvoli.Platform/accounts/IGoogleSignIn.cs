namespace Marvoli.Platform;

/// <summary>The sign-in that every platform has. Each task gives an ID token, or faults, or is cancelled by the player.</summary>
public interface IGoogleSignIn
{
    Task<string> SignIn(GoogleSignInConfiguration configuration);

    /// <summary>Repeats the last sign-in without asking the player.</summary>
    Task<string> SignInSilently(GoogleSignInConfiguration configuration);
}

/// <summary>What a sign-in asks the provider for.</summary>
public sealed record GoogleSignInConfiguration(string WebClientId, bool RequestEmail, bool RequestIdToken, bool UseGameSignIn);
