/*
 * Drives a scene of nodes through Game one step at a time and checks what happened, and when.
 * Callbacks, routines and the Probe node at the end write words into Happened, and Expect compares
 * that list with the words given, counting from the previous Expect. The order of steps and checks
 * is therefore part of each such test. The later tests read sizes and screen positions straight
 * from nodes and labels, with no step in between.
 */
using System.Collections;

namespace Marvoli.Tests;

public sealed class SceneTests : EngineTest
{
    [Fact]
    public void HooksFollowTheLifeOfANode()
    {
        // The parent starts inactive, so the probe inside it is created but neither enabled nor
        // started.
        var parent = Overlay.Add(new Node(new Probe(Happened)).Inactive());
        Game.Step();
        Expect("create");

        parent.Active = true;
        // Enabling happens within the assignment, before any step; start waits for the next step
        // and runs once, ahead of the first update.
        Expect("enable");
        Game.Step(2);
        Expect("start", "update", "late", "update", "late");

        parent.Destroy();
        // The second call must add nothing: disable and destroy still appear once.
        parent.Destroy();
        Game.Step();
        Expect("disable", "destroy");
    }

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        // The callbacks are registered in a different order from the one expected below, so the
        // result can't come from the order of registration.
        var node = Overlay.Add(new Probe(Happened));
        node.Animate(0, _ => { }).OnComplete(Note("tween"));
        node.Looping(new Clip(1).Event(0, Note("animator")));
        node.StartRoutine(AtEndOfFrame());
        Observable.Timer(TimeSpan.FromSeconds(0.05)).Subscribe(_ => Happened.Add("timer"));
        node.After(0, Note("routine"));
        AssetStore.Current.Later(node, Note("load"));
        // Drops the create and enable that adding the probe has already logged.
        Happened.Clear();

        Game.Step();
        Expect("load", "start", "update", "routine", "timer", "animator", "tween", "late", "end");

        IEnumerator AtEndOfFrame()
        {
            yield return Wait.EndOfFrame;
            Happened.Add("end");
        }
    }

    [Fact]
    public void ARoutineStartsAtOnceAndDoesNotSurviveDeactivation()
    {
        var node = Overlay.Add(new Node());
        // The routine runs up to its first yield inside this call, so "first" is there without a
        // step.
        node.StartRoutine(Steps());
        Expect("first");

        node.Active = false;
        node.Active = true;
        // Two seconds outlast the routine's wait of one, so a routine that had survived or resumed
        // would have logged "second".
        Game.Wait(2);
        Expect();

        IEnumerator Steps()
        {
            Happened.Add("first");
            yield return Wait.Seconds(1);
            Happened.Add("second");
        }
    }

    [Fact]
    public void TimeAwayIsRealTimeButNotGameTime()
    {
        Overlay.After(5, Note("game"));
        Overlay.StartRoutine(Real());
        // A minute exceeds both waits of five seconds, yet only the one on real time comes due.
        Game.Minimise(TimeSpan.FromMinutes(1));
        Expect("real");

        IEnumerator Real()
        {
            yield return Wait.RealSeconds(5);
            Happened.Add("real");
        }
    }

    [Fact]
    public void LoadsFinishLaterInOrderAndOnlyForLivingOwners()
    {
        var store = AssetStore.Current;
        var gone = Overlay.Add(new Node());
        store.Register("thing", () => new Node());
        store.Instantiate<Node>("thing", Overlay, _ => Happened.Add("first"));
        store.Instantiate<Node>("thing", gone, _ => Happened.Add("orphan"));
        store.Instantiate<Node>("nothing", Overlay, onFailed: Note("failed"));
        store.Instantiate<Node>("thing", Overlay, _ => Happened.Add("last"));
        // The owner goes while its load is still queued, so "orphan" is dropped; the unregistered
        // name fails in its own turn, between the other two.
        gone.Destroy();
        Expect();

        Assert.Contains("nothing", Game.ExpectError(() => Game.Step()));
        Expect("first", "failed", "last");
    }

    [Fact]
    public void AnObserverThatThrowsIsAnError()
    {
        var value = new ReactiveProperty<int>();
        // Skip passes over the value sent on subscribing, so the throw comes from the assignment
        // below.
        value.Skip(1).Subscribe(_ => throw new InvalidOperationException("broken"));
        Assert.Contains("broken", Game.ExpectError(() => value.Value = 1));
    }

    [Fact]
    public void StacksHugStretchAndCloseUpAfterAChange()
    {
        var column = Overlay.Add(new Column(10,
            new Node().Sized(400, 100).As(out var top),
            new Row(20, new Node().Sized(100, 50), new Node().FillWidth().Sized(0, 30).As(out var rest)).FillWidth()).Padded(5));
        // Width is 400 + 2 * 5 and height 100 + 10 + 50 + 2 * 5, centred on (540, 960).
        Assert.Equal(new Rect(335, 875, 410, 170), column.ScreenRect);
        // The filler gets 400 - 100 - 20 = 280. Y grows upwards: 875 + 5 of padding + 10 to centre
        // a height of 30 in the row's 50 gives 890.
        Assert.Equal(new Rect(460, 890, 280, 30), rest.ScreenRect);

        top.Height = 0.5f;
        // 0.5 + 10 + 50 + 10, so a fraction of a unit is kept.
        Assert.Equal(70.5f, column.Height);
    }

    [Fact]
    public void ALabelShrinksWrapsOrIsCutBeforeItOverflows()
    {
        const string Text = "Toys <color=#FF0000>run</color> down the <#00FF00>line";
        var free = new Label(Text);
        Assert.Equal(new Label("Toys run down the line").Width, free.Width);
        Assert.False(new Label(Text).Sized(free.Width * 0.7f, 0).Overflows);
        Assert.True(new Label(Text).Sized(free.Width * 0.3f, 0).Overflows);
        Assert.Equal(free.Height * 2, new Label(Text).Wrapping().Sized(free.Width * 0.7f, 0).Height);

        var cut = new Label(new string('W', 10_000)).NoWiderThan(free.Width).Cutting();
        Assert.False(cut.Overflows);
        Assert.InRange(cut.Width, free.Width * 0.9f, free.Width);
        Assert.Equal(free.Height, cut.Height);
    }

    [Theory]
    [InlineData("one two three four five six", "one two three\nfour five six")]
    [InlineData("同時に作業できるおもちゃが1個から2個にふえます。", "同時に作業できるおもちゃが\n1個から2個にふえます。")]
    public void AWrappedLabelBreaksBetweenPhrasesIntoEvenLines(string text, string broken)
    {
        // At 95% of the full width a greedy break would leave "six" alone on the second line; the
        // expected text has the lines balanced.
        var wrapped = new Label(text).Wrapping().NoWiderThan(new Label(text).Width * 0.95f);
        Assert.Equal((new Label(broken).Width, new Label(broken).Height), (wrapped.Width, wrapped.Height));
    }

    private sealed class Probe(List<string> log) : Node
    {
        protected override void OnCreate() => log.Add("create");

        protected override void OnEnable() => log.Add("enable");

        protected override void OnStart() => log.Add("start");

        protected override void OnUpdate() => log.Add("update");

        protected override void OnLateUpdate() => log.Add("late");

        protected override void OnDisable() => log.Add("disable");

        protected override void OnDestroy() => log.Add("destroy");
    }
}
