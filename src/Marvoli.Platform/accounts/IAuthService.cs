namespace Marvoli.Platform;

/// <summary>Exchanges a provider's proof of identity for a user, and remembers that user from run to run.</summary>
public interface IAuthService
{
    AuthUser? CurrentUser { get; }

    /// <summary>The task faults when the credential is refused.</summary>
    Task<AuthUser?> SignIn(Credential credential);
}

/// <summary>Someone who is signed in. The id is the same on every device.</summary>
public sealed record AuthUser(string UserId, string DisplayName);

/// <summary>A provider's proof of identity. It is not a record, so that printing it cannot give its secrets away.</summary>
public sealed class Credential(string providerId, string token, string? rawNonce = null, string? authorizationCode = null)
{
    public string ProviderId => providerId;
    public string Token => token;
    public string? RawNonce => rawNonce;
    public string? AuthorizationCode => authorizationCode;
}
