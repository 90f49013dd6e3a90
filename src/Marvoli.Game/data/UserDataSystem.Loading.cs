namespace Marvoli.Game;

public sealed partial class UserDataSystem
{
    private static readonly (Config.ContentsOpenType Content, string Tutorial)[] FeatureTutorials =
    [
        (Config.ContentsOpenType.fever, TutorialKey.Fever),
        (Config.ContentsOpenType.hire, TutorialKey.Hiring),
        (Config.ContentsOpenType.exchange, TutorialKey.Exchange),
    ];

    /// <summary>
    /// Takes over a downloaded cloud copy if there is a sound one. Otherwise the first call reads the local save, if any,
    /// and a later call keeps the running state. The main data set is current afterwards.
    /// </summary>
    public void Load()
    {
        FinishWrite();
        bool isFirstLoad = files == null;
        files = new SaveFiles(Storage);
        if (isFirstLoad)
            files.KeepAsideWhatIsNoFile();

        var download = ReadDownload(files);

        // The local save is checked even when a download wins, so that a damaged one is kept and not rotated away.
        if (isFirstLoad && ReadLocal(files, tellPlayer: download == null) is { } local)
            ConnectReadOnlyDatas(local);

        if (download != null)
        {
            ConnectReadOnlyDatas(download);
            downloadTakenOver = true;
            SaveFile();
        }

        ChangeDataMode(DataState.Main);
    }

    /// <summary>Players who are past the stage that unlocks a feature are not taught it any more.</summary>
    public void TutoDataCheck()
    {
        foreach (var (content, tutorial) in FeatureTutorials)
        {
            var unlock = Tables.Get<ContentsOpen>().GetData(content.ToString());
            if (unlock?.condition_stage < CurMode.StageData.StageIdx && !Tutorial.Contains(tutorial))
            {
                Tutorial.Add(tutorial);
                Save(false);
            }
        }
    }

    private SavedPlayer? ReadDownload(SaveFiles from)
    {
        if (!from.Exists(SaveFiles.Download))
            return null;

        var download = from.Read(SaveFiles.Download);
        if (download == null)
            Notices.Enqueue(SaveNotice.DownloadRejected);
        return download;
    }

    private SavedPlayer? ReadLocal(SaveFiles from, bool tellPlayer)
    {
        if (!from.Exists(SaveFiles.Current) && !from.Exists(SaveFiles.Previous))
            return null;

        if (from.Read(SaveFiles.Current) is { } current)
            return current;

        var previous = from.Read(SaveFiles.Previous);
        if (tellPlayer)
            Notices.Enqueue(previous == null ? SaveNotice.StartedAnew : SaveNotice.PreviousLoaded);
        Save(false);
        return previous;
    }

    // The account's collections and Cash keep their identity, so whoever watches them goes on doing so.
    private void ConnectReadOnlyDatas(SavedPlayer saved)
    {
        Owed.DropAll();
        CurMode = mainData = saved.Main;
        eventData = saved.Event;
        DataState = DataState.Main;

        Language = saved.Language;
        (Bgm, Effect, SlowGraphic) = (saved.Options.BGM, saved.Options.Effect, saved.Options.SlowGraphic);
        SnycCollectionToDB(BuyInappIds, saved.BuyInappIds);
        SnycCollectionToDB(Tutorial, saved.Tutorial);
        SnycCollectionToDB(RecordCount, saved.RecordCount);
        Cash.Value = saved.Cash;
        TutoDataCheck();
    }
}
