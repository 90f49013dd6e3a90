namespace Marvoli.Platform;

/// <summary>Sign in with Apple. Every answer waits until <see cref="Update"/> delivers it.</summary>
public interface IAppleSignIn
{
    event Action? CredentialsRevoked;

    /// <summary>Asks for a login with full name and e-mail. The answer is null after an error.</summary>
    void Login(string hashedNonce, Action<AppleCredential?> onAnswer);

    /// <summary>Repeats an earlier login without asking the player. The answer is null after an error.</summary>
    void QuickLogin(string hashedNonce, Action<AppleCredential?> onAnswer);

    void GetCredentialState(string userId, Action<AppleCredentialState> onAnswer);

    void Update();
}

public enum AppleCredentialState { Unknown, Authorized, Revoked, NotFound }

/// <summary>Any credential that a login can end with, such as a saved password.</summary>
public class AppleCredential(string user)
{
    public string User => user;
}

/// <summary>The one kind of credential that the authentication service accepts.</summary>
public sealed class AppleIdCredential(string user, byte[] identityToken, byte[] authorizationCode) : AppleCredential(user)
{
    public byte[] IdentityToken => identityToken;
    public byte[] AuthorizationCode => authorizationCode;
}
