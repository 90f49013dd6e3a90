namespace Marvoli.Game;

/// <summary>Plays a sound on every click of the button it is added to.</summary>
public sealed class PlaySoundButtonClick(string keySound) : Component
{
    protected override void OnCreate() => Node.Get<Button>()?.OnClick(() => SoundPlayer.Instance.PlaySound(keySound));
}
