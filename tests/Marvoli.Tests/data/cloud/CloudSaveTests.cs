/*
 * Drives the cloud save popup of a running game by clicks and message boxes, and checks what ends
 * up in the cloud folder, in local storage and in the static Sys state. A test starts the game,
 * signs in to get the popup, clicks Save or Load, and then answers the messages through Answer,
 * AwaitMessage and Acknowledge. UploadFromAnotherComputer plays a second game that shares this
 * one's cloud. As Sys and fUser are static, that second game has to be over before the first one
 * starts.
 */
using System.Text;
using System.Text.Json;

namespace Marvoli.Tests;

public sealed class CloudSaveTests : IDisposable
{
    private const string Profile = "Pip";
    private const int Stuffer = 1000;

    private readonly GameDriver game = new();

    /// <summary>
    /// The live folder, not a copy: tests read uploads from it and also plant documents in it.
    /// </summary>
    private Dictionary<string, byte[]> Documents => game.Platform.Cloud.Folder.Files;

    /// <summary>
    /// Needs a signed-in user, as the name is built from the user's id; before SignIn, fUser is
    /// null and this throws.
    /// </summary>
    private static string DocumentName => $"USERDATA-{KsPlatformLoginProp.fUser!.UserId}.json";

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASaveFromAnotherComputerTakesOverHoweverItsMessageIsClosed(bool byEscape)
    {
        var value = UploadFromAnotherComputer();
        // The upload was made as "Pip", so "PIP" finds it only if both spellings lead to the same
        // user id.
        var popup = game.StartOnStage(2).SignIn(Profile.ToUpperInvariant());
        game.Click(popup.LoadBtn);
        Answer(yes: true);
        // Leaves the message open, so that each case can close it in its own way.
        AwaitMessage("str_data_load_complete");
        if (byEscape)
            game.Escape();
        else
            Answer(yes: true);
        // This game began on stage 2 and the upload on stage 4, so reaching 4 shows that the load
        // took hold.
        game.WaitUntil(() => Sys.Data.StageData.StageIdx == 4);
        game.WaitForStage();

        // The upload's settings: 321 cash, SlowGraphic on for 30 frames a second, and Effect off
        // for no sound; Bgm off mutes the music source below.
        Assert.Equal((321, 30, false), (Sys.User.Cash.Value, game.App.TargetFrameRate, SoundPlayer.Instance.soundon));
        Assert.True(SoundPlayer.Instance.BGMSource!.Mute);
        Assert.Contains(game.All<Label>(), label => label.Text == "매니저");
        Assert.False(game.Platform.Storage.Exists("Master.dat.backup"));

        // An equal multiplier alone could be a leftover. Emptying a seat on the loaded floor must
        // also change it and light the badge, which shows that both watch the loaded data and not
        // the objects it replaced.
        Assert.Equal(value, ValueMultiplier());
        var floor = Sys.Data.StageData.FacilityState[Stuffer + 1];
        floor.EquipManager(0, FacilityData.EmptySeat);
        Assert.NotEqual(value, ValueMultiplier());
        Assert.True(Sys.Badges.GetData(NotificationCategory.FacilityManagerSlot, Stuffer + 1, 1)!.on.Value);

        // The same check for quests: one level more on the quest's own facility has to raise its
        // recorded value by one.
        var quest = game.SlottedQuests.First(quest => quest.Kind == QuestKind.FacilityLevel);
        var before = quest.Record.QuestValue;
        Sys.Data.StageData.FacilityState[quest.Subject].LevelProperty.Value++;
        Assert.Equal(before + 1, quest.Record.QuestValue);

        // 321 loaded and 1 earned make 322 after a restart, so the loaded save was also written to
        // local storage.
        Sys.User.SetReward(Config.CurrencyID.Cash, 1);
        game.Restart();
        Assert.Equal(322, Sys.User.Cash.Value);
    }

    [Fact]
    public void ALoadDuringAnEventLeavesItsBoostAndFeverBehind()
    {
        var value = UploadFromAnotherComputer();
        var popup = game.StartInEvent(built: true, arrange: user =>
        {
            // The boost ends an hour from now in both sets of data, so one that survived the load
            // would still be running at the last check.
            user.mainData.BoostEndTime = user.eventData.BoostEndTime = TimeSystem.GetCurTime().AddHours(1);
            user.eventData.FeverEndTime = 600;
        }).SignIn(Profile);
        game.Click(popup.LoadBtn);
        Answer(yes: true);
        Acknowledge("str_data_load_complete");
        game.WaitUntil(() => Sys.Data.StageData.StageIdx == 4);
        game.WaitForStage();

        Assert.Equal((InGameType.Main, DataState.Main), (Sys.Root.CurInGameType, Sys.User.DataState));
        Assert.Equal((value, false, false), (ValueMultiplier(), Sys.Boost.IsBoost.Value, Sys.Fever.FeverTime.Value));
    }

    [Fact]
    public void OnlyAConfirmedUploadReplacesAnEarlierOne()
    {
        var popup = game.StartOnStage(2).SignIn(Profile);
        game.Click(popup.SaveBtn);
        Acknowledge("str_data_save_complete");
        // With no earlier document the first upload asks nothing; the later ones must ask before
        // they replace it.
        byte[] first = Documents.Values.Single();

        Sys.User.SetReward(Config.CurrencyID.Cash, 5);
        game.Click(popup.SaveBtn);
        Answer(yes: false);
        game.Click(popup.SaveBtn);
        game.WaitForView<PopupMessage>();
        game.Escape();
        // Gives an upload that should not happen the time to arrive.
        game.Wait(1);
        // Compares the array itself and not its contents, so storing an equal copy would fail too.
        Assert.Same(first, Documents.Values.Single());

        game.Click(popup.SaveBtn);
        Answer(yes: true);
        Acknowledge("str_data_save_complete");
        var document = JsonSerializer.Deserialize<CloudUserData>(Documents.Values.Single());
        Assert.Equal(KsPlatformLoginProp.fUser!.UserId, document.userid);
        // The 5 was earned after the first upload, so finding it proves that the confirmed one
        // carried the present state.
        Assert.Equal(5, Kestrune.Data.UserData.GetRootAsUserData(new(Convert.FromBase64String(document.binary!))).Cash);
    }

    [Fact]
    public void ADamagedDocumentIsReplacedAfterAQuestion()
    {
        var popup = game.StartOnStage(2).SignIn(Profile);
        Documents[DocumentName] = "{"u8.ToArray();
        game.Click(popup.SaveBtn);
        // Yes is the consent to overwrite here; in the next call it only closes the message.
        Acknowledge("str_data_save_over_damaged");
        Acknowledge("str_data_save_complete");

        Assert.NotNull(JsonSerializer.Deserialize<CloudUserData>(Documents[DocumentName]).binary);
    }

    [Fact]
    public void AStaleFileIsNotUploadedWhenTheGameCannotBeSaved()
    {
        var popup = game.StartOnStage(2).SignIn(Profile);
        // Set only now, so that starting the game and signing in can still use the storage.
        game.Platform.Storage.StepsUntilFailure = 0;
        game.Click(popup.SaveBtn);
        AwaitMessage("str_data_save_failed");

        Assert.True(popup.SaveBtn.Interactable && !Sys.Loading.Active);
        // Local files written before the failure must not be sent in place of the state that could
        // not be saved.
        Assert.Empty(Documents);
    }

    [Theory]
    [InlineData(ServiceHealth.Failing, null)]
    [InlineData(ServiceHealth.Unreachable, null)]
    [InlineData(ServiceHealth.Working, 1)]
    public void AFailedUploadIsNotCalledASuccess(ServiceHealth health, int? stepsUntilFailure)
    {
        var popup = game.StartOnStage(2).SignIn(Profile);
        (game.Platform.Cloud.Health, game.Platform.Cloud.Folder.StepsUntilFailure) = (health, stepsUntilFailure);
        game.Click(popup.SaveBtn);

        Acknowledge("str_data_save_failed");
        Assert.True(popup.SaveBtn.Interactable && !Sys.Loading.Active);
        // Looks only for .json names, so a write that broke off may leave something under another
        // name.
        Assert.DoesNotContain(Documents.Keys, name => name.EndsWith(".json"));
    }

    /// <summary>
    /// Text that starts with a brace is planted as the document; null means no document, and other
    /// text a failing service. Cut-off JSON and a date past what DateTime holds are rejected before
    /// the player is asked, while a bad or missing binary shows only after the answer Yes.
    /// </summary>
    [Theory]
    [InlineData(null, false, "str_data_no_data")]
    [InlineData("cloud is down", false, "str_data_load_failed")]
    [InlineData("""{"binary":"AA""", false, "str_save_download_rejected")]
    [InlineData("""{"binary":"","saveDate":9000000000000000000}""", false, "str_save_download_rejected")]
    [InlineData("""{"binary":"not Base64!","saveDate":1}""", true, "str_save_download_rejected")]
    [InlineData("""{"binary":"AAECAwQFBgc=","saveDate":1}""", true, "str_save_download_rejected")]
    [InlineData("""{"saveDate":1}""", true, "str_save_download_rejected")]
    public void AFailedDownloadLeavesTheLocalSaveAlone(string? document, bool isOffered, string message)
    {
        var popup = game.StartOnStage(2, arrange: user => user.Cash.Value = 7).SignIn(Profile);
        if (document is ['{', ..])
            Documents[DocumentName] = Encoding.UTF8.GetBytes(document);
        else if (document is not null)
            game.Platform.Cloud.Health = ServiceHealth.Failing;

        game.Click(popup.LoadBtn);
        if (isOffered)
            Answer(yes: true);
        Acknowledge(message);

        Assert.True(popup.LoadBtn.Interactable && !Sys.Loading.Active);
        Assert.DoesNotContain(game.Platform.Storage.Files.Keys, name => name.Contains("backup"));
        // The restart reads the save back from storage, so the 7 shows that the file is unharmed
        // and not just the data in memory.
        game.Restart();
        Assert.Equal(7, Sys.User.Cash.Value);
    }

    [Fact]
    public void TheSupportMailNamesTheUserAndHasNoPlusForASpace()
    {
        game.Click(game.StartOnStage(2).SignIn(Profile).MailSendBtn);

        string link = Assert.Single(game.Platform.OpenedLinks);
        Assert.StartsWith("mailto:help@example.com?subject=Question&body=Please%20Insert%20Message%0A", link);
        // UnescapeDataString leaves a plus as it is, so a space written as one would fail here as
        // well.
        Assert.Contains($"User ID : {KsPlatformLoginProp.fUser!.UserId}\n\nDevice Model : Test bench",
            Uri.UnescapeDataString(link));
        Assert.DoesNotContain('+', link);
    }

    [Fact]
    public void WithoutASupportAddressThereIsNoWayToWrite()
    {
        // Has to come before the start, so that the game runs without the address from the
        // beginning.
        game.Platform.Settings = new();
        Assert.False(game.StartOnStage(2).OpenCloudSave().MailSendBtn.IsActive);
    }

    private static float ValueMultiplier() => Sys.Buffs.GetValueByFacilityIdx(Stuffer + 1);

    private float UploadFromAnotherComputer()
    {
        using var other = new GameDriver();
        (other.Platform.Cloud, other.Platform.Language) = (game.Platform.Cloud, "ko");
        // Stage, cash, sound, graphics and managers are set apart from the first game's, so that a
        // load can be told from what was there.
        other.StartOnStage(4, built: true, arrange: user =>
        {
            GameDriver.SeatHomeManagers(user);
            (user.Cash.Value, user.Bgm, user.Effect, user.SlowGraphic) = (321, false, false, true);
        });
        other.Click(other.SignIn(Profile).SaveBtn);
        // The message comes once the upload has ended; leaving earlier could dispose the game in
        // the middle of it.
        other.WaitForView<PopupMessage>();
        // Evaluated before the using declaration disposes the other game, while Sys still holds
        // its data.
        return ValueMultiplier();
    }

    private void Answer(bool yes)
    {
        var dialog = game.WaitForView<PopupMessage>();
        game.Click(yes ? dialog.YesBtn : dialog.NoBtn);
    }

    /// <summary>
    /// Waits for a message and needs one of its labels to equal the whole localized text; the
    /// message stays open.
    /// </summary>
    private void AwaitMessage(string key) =>
        Assert.Contains(Localize.Get(key), game.WaitForView<PopupMessage>().GetAll<Label>().Select(label => label.Text));

    private void Acknowledge(string key)
    {
        AwaitMessage(key);
        Answer(yes: true);
    }
}
