/*
 * Tests signing in with Google and Apple, from the popup and again at start-up. Google goes
 * through the driver's profile sheet. For Apple, WithApple puts in two doubles before the game
 * starts: ScriptedApple holds its answers back until Update is called, and RecordingAuth keeps
 * each credential it is given and then accepts or refuses it. The results are read from the static
 * fUser and from the provider and user id remembered on the platform, which outlive a restart.
 */
using static Marvoli.Game.KsPlatformLoginProp;

namespace Marvoli.Tests;

public sealed class LoginTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly ScriptedApple apple = new();
    private readonly RecordingAuth auth = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ACancelledSignInCanBeRepeatedAndASuccessfulOneOutlivesTheRun()
    {
        var popup = game.StartOnStage(2).OpenCloudSave();
        // No Apple service is installed here, so its button is hidden, and Save stays hidden until
        // someone signs in.
        Assert.False(popup.AppleLoginBtn.IsActive || popup.SaveBtn.IsActive);
        game.Click(popup.GoogleLoginBtn);
        game.WaitFor<ProfileSheet>();
        game.Escape();
        game.Wait(0.2);
        Assert.True(popup is { IsOpen: true, GoogleLoginBtn.Interactable: true } && fUser is null);

        var user = game.Restart().SignIn("Pip").UserInfoText.Text;
        // The second restart opens the popup without signing in, so the same text must come from
        // the remembered login.
        Assert.Equal(user, game.Restart().OpenCloudSave().UserInfoText.Text);
        Assert.Equal("Google", game.Platform[LoginPlatformKey]);
    }

    [Theory]
    [InlineData("../../Master.dat")]
    [InlineData(@"C:\a/b")]
    [InlineData("곰돌이")]
    public void AProfileNameNeverGetsIntoAPath(string name)
    {
        game.Click(game.StartOnStage(2).SignIn(name).SaveBtn);
        game.WaitForView<PopupMessage>();

        // The file name holds only hexadecimal digits of the user id, whatever was typed as the
        // profile name.
        Assert.Matches(@"^USERDATA-[0-9a-f]+\.json$", Assert.Single(game.Platform.Cloud.Folder.Files.Keys));
        // The cloud itself also refuses a path with a folder in it. The call is not awaited, so
        // the error must be there on return, wrapped in an outer exception.
        Assert.IsType<ArgumentException>(game.Platform.Cloud.Write($"USERDATA/{name}", 0).Exception?.InnerException);
    }

    [Fact]
    public void AppleGetsTheHashOfTheNonceThatTheServiceGetsAndNeitherIsLogged()
    {
        List<string> log = [];
        var popup = WithApple().StartOnStage(2).OpenCloudSave();
        game.App.Logged += (_, line) => log.Add(line);
        game.Click(popup.AppleLoginBtn);
        game.WaitUntil(() => popup.ButtonRoot.Active);

        var sent = Assert.Single(auth.Credentials);
        Assert.Equal(("apple", "token", "code"), (sent.ProviderId, sent.Token, sent.AuthorizationCode));
        // 32 characters from a set that has no capital W.
        Assert.Matches("^[0-9A-VX-Za-z._-]{32}$", sent.RawNonce);
        // Apple is given only the hash and the service the raw nonce, so the service can hash it
        // and compare that with the one in Apple's token.
        Assert.Equal(GenerateSHA256NonceFromRawNonce(sent.RawNonce!), apple.Nonce);
        Assert.DoesNotContain(log, line => line.Contains(sent.RawNonce!) || line.Contains(sent.Token));
        Assert.Equal(("Apple", "ann"), (game.Platform[LoginPlatformKey], game.Platform[AppleUserIdKey]));

        apple.Revoke();
        Assert.Null(game.Platform[AppleUserIdKey]);
    }

    [Theory]
    [InlineData("error")]
    [InlineData("password")]
    [InlineData("refused")]
    public void EveryFailedAppleSignInGivesTheButtonBack(string failure)
    {
        // "error" answers with no credential, "password" with one that has no identity token, and
        // "refused" with a good one that the service then turns down.
        apple.Credential = failure switch { "error" => null, "password" => new AppleCredential("ann"), _ => apple.Credential };
        auth.Refuses = failure == "refused";
        var popup = WithApple().StartOnStage(2).OpenCloudSave();
        game.Click(popup.AppleLoginBtn);
        game.Wait(0.3);

        Assert.True(popup.AppleLoginBtn is { Interactable: true, IsActive: true } && fUser is null);
    }

    /// <summary>
    /// A stored id is only checked: Authorized logs in without a new sign-in, Revoked and NotFound
    /// erase the id, and Unknown keeps it but does not log in. Without a stored id, Apple is asked
    /// for a credential, which makes the one sign-in. Under another provider's name Apple is left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData("Apple", "ann", AppleCredentialState.Authorized, "ann", true, 0)]
    [InlineData("Apple", "ann", AppleCredentialState.Revoked, null, false, 0)]
    [InlineData("Apple", "ann", AppleCredentialState.NotFound, null, false, 0)]
    [InlineData("Apple", "ann", AppleCredentialState.Unknown, "ann", false, 0)]
    [InlineData("Apple", null, AppleCredentialState.Unknown, "ann", true, 1)]
    [InlineData("Google", null, AppleCredentialState.Unknown, null, false, 0)]
    [InlineData("nonsense", null, AppleCredentialState.Unknown, null, false, 0)]
    public void StartUpAsksTheRememberedProviderAgain(
        string provider, string? storedId, AppleCredentialState state, string? idAfter, bool isLogin, int signIns)
    {
        (game.Platform[LoginPlatformKey], game.Platform[AppleUserIdKey], apple.State) = (provider, storedId, state);
        WithApple().StartBlank().Wait(0.3);

        Assert.Equal((idAfter, isLogin), (game.Platform[AppleUserIdKey], Sys.Plugins.LoginProp.IsLogin));
        // fUser is set only by a sign-in, so in the Authorized case IsLogin is true while fUser is
        // still null.
        Assert.Equal((signIns, signIns > 0), (auth.Credentials.Count, fUser is not null));
    }

    [Fact]
    public void NoncesHaveALengthAndHashToLowerCaseHex()
    {
        Assert.Throws<ArgumentException>(() => GenerateRandomString(0));
        // The well-known SHA-256 digest of "abc".
        Assert.Equal("ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", GenerateSHA256NonceFromRawNonce("abc"));
    }

    private GameDriver WithApple()
    {
        (game.Platform.Apple, game.Platform.Auth) = (apple, auth);
        return game;
    }

    private sealed class RecordingAuth : IAuthService
    {
        public List<Credential> Credentials { get; } = [];
        public bool Refuses { get; set; }
        /// <summary>
        /// No session is carried over, so a user can come only from SignIn.
        /// </summary>
        public AuthUser? CurrentUser => null;

        public Task<AuthUser?> SignIn(Credential credential)
        {
            // Recorded before the refusal, so refused attempts count too.
            Credentials.Add(credential);
            return Refuses ? Task.FromException<AuthUser?>(new IOException()) : Task.FromResult<AuthUser?>(new("u1", "Ann"));
        }
    }

    private sealed class ScriptedApple : IAppleSignIn
    {
        private readonly Queue<Action> answers = [];

        public event Action? CredentialsRevoked;

        public AppleCredential? Credential { get; set; } = new AppleIdCredential("ann", [.. "token"u8], [.. "code"u8]);
        public AppleCredentialState State { get; set; }
        public string? Nonce { get; private set; }

        public void Revoke() => CredentialsRevoked?.Invoke();

        public void Login(string hashedNonce, Action<AppleCredential?> onAnswer)
        {
            Nonce = hashedNonce;
            // Credential is read when the answer runs, not when it is asked for.
            answers.Enqueue(() => onAnswer(Credential));
        }

        public void QuickLogin(string hashedNonce, Action<AppleCredential?> onAnswer) => Login(hashedNonce, onAnswer);

        public void GetCredentialState(string userId, Action<AppleCredentialState> onAnswer) =>
            answers.Enqueue(() => onAnswer(State));

        public void Update()
        {
            // Also runs answers that are queued by an answer during this same call.
            while (answers.TryDequeue(out var answer))
                answer();
        }
    }
}
