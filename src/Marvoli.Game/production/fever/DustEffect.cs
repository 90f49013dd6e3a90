namespace Marvoli.Game;

/// <summary>The flight of a collected dust to the fever gauge.</summary>
[EffectPath("Effect/Dust", ui: true)]
public sealed class DustEffect : Effect
{
    private const float duration = 0.5f;

    private readonly Image bunny;
    private Tween? flight;

    public DustEffect() => this.With(
        EffectKit.Sparkles(10, reach: 90),
        bunny = FeverArt.LiftedDust().Sized(96).Spinning(duration).Inactive());

    /// <summary>Runs once, on arrival.</summary>
    public Action? OnEnd { get; set; }

    /// <summary>There is only one of this effect, so a dust that is still in the air arrives before the next sets off.</summary>
    public override void Play(Vector2 worldPos)
    {
        flight?.Complete();
        base.Play(worldPos);
    }

    public void StartAni(Vector2 targetScreenPos)
    {
        bunny.Active = true;
        flight = this.MoveToWorld(targetScreenPos, duration, Ease.Linear).OnComplete(Arrive);
    }

    private void Arrive()
    {
        bunny.Active = false;
        var arrived = OnEnd;
        OnEnd = null;
        arrived?.Invoke();
    }
}
