namespace Marvoli.Game;

/// <summary>Signs the player in through a provider, and restores that sign-in at the next start.</summary>
public sealed partial class KsPlatformLoginProp
{
    public const string LoginPlatformKey = "LoginPlatform";

    private IAuthService auth = null!;
    private GoogleSignInConfiguration configuration = null!;

    public enum LoginPlatformType { None, Google, Facebook, Apple }

    /// <summary>Who is signed in, if anyone.</summary>
    public static AuthUser? fUser
    {
        get => App.Current.Find<AuthUser>();
        private set => App.Current.Set(value);
    }

    private static PlatformServices Platform => PlatformServices.Current;
    private static string webClientId => Platform.Settings.WebClientId;

    /// <summary>Takes the outcome of a sign-in. One that has failed leaves the game signed out.</summary>
    public static void HandleSignInWithUser(Task<AuthUser?> task, Action<AuthUser?>? callback)
    {
        fUser = task.IsCompletedSuccessfully ? task.Result : null;
        callback?.Invoke(fUser);
    }

    /// <summary>The user of the last run is signed in at once, while their provider is asked again in the background.</summary>
    public void InitPlatformLogin()
    {
        InitApple();
        configuration = new(webClientId, RequestEmail: true, RequestIdToken: true, UseGameSignIn: false);
        auth = Platform.Auth;
        fUser = auth.CurrentUser;

        switch (Sys.Preferences.GetString(LoginPlatformKey))
        {
            case nameof(LoginPlatformType.Apple):
                RestoreAppleLogin();
                break;
            case nameof(LoginPlatformType.Google):
                RestoreGoogleLogin();
                break;
        }
    }

    /// <param name="callback">Given the user, or null when the sign-in has failed or was cancelled.</param>
    public void Login(LoginPlatformType loginType, Action<AuthUser?> callback)
    {
        if (loginType == LoginPlatformType.Apple)
            LoginWithApple(callback);
        else if (loginType == LoginPlatformType.Google)
            LoginWithGoogle(callback);
    }

    /// <param name="args">The provider's token. Apple's is followed by the raw nonce and the authorization code.</param>
    public void SignInAuthService(LoginPlatformType loginType, Action<AuthUser?>? callback, params string[] args)
    {
        var settings = Platform.Settings;
        Credential credential = loginType switch
        {
            LoginPlatformType.Apple => new(settings.AppleProviderId, args[0], args[1], args[2]),
            LoginPlatformType.Facebook => new(settings.FacebookProviderId, args[0]),
            LoginPlatformType.Google => new(settings.GoogleProviderId, args[0]),
            _ => throw new ArgumentOutOfRangeException(nameof(loginType)),
        };
        auth.SignIn(credential).Then(task => HandleSignInWithUser(task, callback));
    }

    private static void Remember(LoginPlatformType provider) => Sys.Preferences.SetString(LoginPlatformKey, provider.ToString());

    private void LoginWithGoogle(Action<AuthUser?> callback) => Platform.Google.SignIn(configuration).Then(token =>
    {
        if (!token.IsCompletedSuccessfully)
        {
            callback(null);
            return;
        }

        Remember(LoginPlatformType.Google);
        SignInAuthService(LoginPlatformType.Google, callback, token.Result);
    });

    private void RestoreGoogleLogin() => Platform.Google.SignInSilently(configuration).Then(token =>
    {
        if (token.IsCompletedSuccessfully)
            SignInAuthService(LoginPlatformType.Google, null, token.Result);
    });
}
