/*
 * Checks animation against simulated time: animator states, clip events, tween sequences and the
 * joints of a rig. The tests set up a node, let Game.Wait run the frames, then compare node values
 * or the notes in Happened with what the elapsed seconds should give.
 */
namespace Marvoli.Tests;

public sealed class MotionTests : EngineTest
{
    [Fact]
    public void AnAnimatorMovesThroughItsStatesAndRestsWhatItLeaves()
    {
        var node = Overlay.Add(new Node());
        var animator = new Animator()
            .Add("Show", new Clip(0.25f).Scale(node, (0, 0), (0.25, 2)), next: "Idle")
            .Add("Idle", new Clip(1))
            .Add("Hide")
            .On("Close", to: "Hide", from: "Idle");
        // Subscribed before the node receives the animator, so that entering the first state is
        // recorded too.
        animator.StateEntered += state => Happened.Add($"+{state}");
        animator.StateExited += state => Happened.Add($"-{state}");
        node.AddComponent(animator);

        Game.Wait(2.5);
        Expect("+Show", "-Show", "+Idle");
        Assert.Equal(Vector2.One, node.Scale);
        // Show uses 0.25 of the 2.5 seconds, leaving about 2.25 laps of the one-second Idle; the
        // value counts on past 1.
        Assert.InRange(animator.NormalizedTime, 2.1, 2.3);

        animator.SetTrigger("Close");
        Game.Step();
        Expect("-Idle", "+Hide");
    }

    [Theory]
    [InlineData(0.01)]
    [InlineData(0.5)]
    [InlineData(2.75)]
    public void ClipEventsFireOncePerLapHoweverLongTheFrames(double frame)
    {
        Game.FrameSeconds = frame;
        Overlay.Add(new Node().Looping(new Clip(1, loop: true).Event(1, Note("end")).Event(0.25f, Note("drop"))));
        Game.Wait(2.75);
        // Drops fall at 0.25, 1.25 and 2.25, ends at 1 and 2. Frames of 0.5 cannot stop at 2.75,
        // and running on to 3 adds a sixth event.
        Assert.Equal(["drop", "end", "drop", "end", "drop"], Happened.Take(5));
        Assert.InRange(Happened.Count, 5, 6);
    }

    [Fact]
    public void ASequenceRunsInOrderFromWhereEachStepFindsTheNode()
    {
        var node = Overlay.Add(new Node());
        node.Sequence()
            .Append(node.MoveTo(new Vector2(100, 0), 1, Ease.Linear))
            .Wait(1)
            .Append(node.MoveTo(new Vector2(100, 100), 1, Ease.Linear))
            .Join(node.FadeTo(0, 1))
            .Call(Note("arrived"));

        // At 2.5 seconds the first move and the wait are over and the second move is halfway,
        // hence y = 50.
        Game.Wait(2.5);
        Assert.Equal(100, node.Position.X);
        Assert.Equal(50, node.Position.Y, 0.1);
        Game.Wait(1);
        Expect("arrived");

        node.Sequence().Wait(1).Call(Note("too late"));
        // Destroying the node must also stop its sequence before the call is due.
        node.Destroy();
        Game.Wait(2);
        Expect();
    }

    [Fact]
    public void ARigHangsItsPartsFromTheirJoints()
    {
        var rig = Overlay.Add(new Rig(Sprite.FromSvg("robot", """
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
              <g id="hand" data-pivot="90 50" data-parent="arm" /><g id="arm" data-pivot="60 50" />
            </svg>
            """)));
        // The hand's pivot lies 30 right of the arm's, which lies 10 right of the centre. A
        // quarter turn swings that 30 upwards, giving (10, 30). The hand is declared ahead of its
        // parent, so declaration order must not matter.
        rig["arm"].Rotation = 90;
        Assert.Equal(0, Vector2.Distance(Screen.Center + new Vector2(10, 30), rig["hand"].ScreenPosition), 0.01);
    }
}
