namespace Marvoli.Engine;

/// <summary>The tweens that a node can start.</summary>
public static class TweenExtensions
{
    extension(Node node)
    {
        public Sequence Sequence() => new(node);

        public Tween MoveTo(Vector2 position, float seconds, Ease ease = Ease.OutQuad) =>
            node.TweenTo(() => node.Position, value => node.Position = value, position, seconds, ease);

        public Tween MoveToWorld(Vector2 position, float seconds, Ease ease = Ease.OutQuad) =>
            node.TweenTo(() => node.WorldPosition, value => node.WorldPosition = value, position, seconds, ease);

        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.OutQuad) =>
            node.ScaleTo(new Vector2(scale), seconds, ease);

        public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = Ease.OutQuad) =>
            node.TweenTo(() => node.Scale, value => node.Scale = value, scale, seconds, ease);

        public Tween RotateTo(float degrees, float seconds, Ease ease = Ease.OutQuad) =>
            node.TweenTo(() => node.Rotation, value => node.Rotation = value, degrees, seconds, ease);

        public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.OutQuad) =>
            node.TweenTo(() => node.Alpha, value => node.Alpha = value, alpha, seconds, ease);

        /// <summary>Swells and settles back to a scale of 1, to draw the eye to a change.</summary>
        public Tween Punch(float amount = 0.2f, float seconds = 0.3f) =>
            node.Animate(seconds, t => node.Scale = new Vector2(1 + amount * MathF.Sin(t * MathF.PI)), Ease.OutQuad);

        /// <summary>Hands the eased progress, from 0 to 1, to any code: a colour blend, a counting number, an arc.</summary>
        public Tween Animate(float seconds, Action<float> apply, Ease ease = Ease.Linear) => new(node, seconds, ease, apply);

        public Tween TweenTo(Func<float> get, Action<float> set, float to, float seconds, Ease ease = Ease.OutQuad)
        {
            float from = 0;
            return new Tween(node, seconds, ease, t => set(float.Lerp(from, to, t)), () => from = get());
        }

        public Tween TweenTo(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds, Ease ease = Ease.OutQuad)
        {
            Vector2 from = default;
            return new Tween(node, seconds, ease, t => set(Vector2.Lerp(from, to, t)), () => from = get());
        }

        /// <summary>Kills the tweens and sequences that were started on this node.</summary>
        public void KillTweens() => node.Host.Tweens.Kill(node);
    }
}
