using System.Security.Cryptography;
using System.Text;

namespace Marvoli.Game;

// Sign in with Apple, on the platforms that have it.
public sealed partial class KsPlatformLoginProp
{
    public const string AppleUserIdKey = "AppleUserId";

    private const string NonceCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";
    private const int NonceLength = 32;

    private IAppleSignIn? apple;

    public bool HasAppleLogin => apple is not null;

    /// <summary>Apple has vouched for the player in this run.</summary>
    public bool IsLogin => LoginPlatform == LoginPlatformType.Apple;

    public LoginPlatformType LoginPlatform { get; private set; }

    public static string GenerateRandomString(int length) => length > 0
        ? RandomNumberGenerator.GetString(NonceCharacters, length)
        : throw new ArgumentException("Expected nonce to have positive length");

    public static string GenerateSHA256NonceFromRawNonce(string rawNonce) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(rawNonce)));

    public void Update() => apple?.Update();

    private static void ForgetAppleUser() => Sys.Preferences.DeleteKey(AppleUserIdKey);

    private void InitApple()
    {
        apple = Platform.Apple;
        apple?.CredentialsRevoked += ForgetAppleUser;
    }

    private void LoginWithApple(Action<AuthUser?> callback)
    {
        if (apple is null)
        {
            callback(null);
            return;
        }

        string rawNonce = GenerateRandomString(NonceLength);
        apple.Login(GenerateSHA256NonceFromRawNonce(rawNonce), credential =>
        {
            if (credential is not null)
                AcceptAppleUser(credential);

            if (credential is AppleIdCredential appleId)
            {
                Remember(LoginPlatformType.Apple);
                SignInWithAppleId(appleId, rawNonce, callback);
            }
            else
            {
                callback(null);
            }
        });
    }

    private void RestoreAppleLogin()
    {
        if (Sys.Preferences[AppleUserIdKey] is { } userId)
        {
            apple?.GetCredentialState(userId, OnCredentialState);
            return;
        }

        string rawNonce = GenerateRandomString(NonceLength);
        apple?.QuickLogin(GenerateSHA256NonceFromRawNonce(rawNonce), credential =>
        {
            if (credential is not AppleIdCredential appleId)
                return;

            AcceptAppleUser(appleId);
            SignInWithAppleId(appleId, rawNonce, callback: null);
        });
    }

    private void OnCredentialState(AppleCredentialState state)
    {
        if (state == AppleCredentialState.Authorized)
            LoginPlatform = LoginPlatformType.Apple;
        else if (state is AppleCredentialState.Revoked or AppleCredentialState.NotFound)
            ForgetAppleUser();
    }

    private void AcceptAppleUser(AppleCredential credential)
    {
        Sys.Preferences.SetString(AppleUserIdKey, credential.User);
        LoginPlatform = LoginPlatformType.Apple;
    }

    private void SignInWithAppleId(AppleIdCredential credential, string rawNonce, Action<AuthUser?>? callback) =>
        SignInAuthService(LoginPlatformType.Apple, callback,
            Encoding.UTF8.GetString(credential.IdentityToken), rawNonce, Encoding.UTF8.GetString(credential.AuthorizationCode));
}
