namespace Marvoli.Game;

/// <summary>The target of clip events that play a sound.</summary>
public sealed class PlaySoundAnimationKey : Component
{
    public void PlaySound(string key) => SoundPlayer.Instance.PlaySound(key);
}
