namespace Marvoli.Engine;

/// <summary>Endless little movements that keep a screen alive. Each gives the node back, for use in a layout.</summary>
public static class Motion
{
    extension<T>(T node) where T : Node
    {
        /// <summary>One turn in so many seconds, clockwise unless negative.</summary>
        public T Spinning(float seconds) =>
            node.Looping(new Clip(Math.Abs(seconds), loop: true)
                .Rotate(node, Keys.Turn(-360 * Math.Sign(seconds), Math.Abs(seconds))));

        public T Bobbing(float height = 12, float seconds = 1.6f) =>
            node.Looping(new Clip(seconds, loop: true).MoveY(node, Keys.Swing(0, height, seconds)));

        public T Pulsing(float amount = 0.08f, float seconds = 1) =>
            node.Looping(new Clip(seconds, loop: true)
                .Scale(node, Keys.Swing(node.Scale.Y, node.Scale.Y * (1 + amount), seconds)));

        public T Swaying(float degrees = 5, float seconds = 2) =>
            node.Looping(new Clip(seconds, loop: true).Rotate(node, Keys.Swing(-degrees, degrees, seconds)));

        public T Looping(Clip clip) => node.Having(new Animator().Add("Loop", clip));
    }
}
