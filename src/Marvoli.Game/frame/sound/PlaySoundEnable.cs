namespace Marvoli.Game;

/// <summary>Plays a sound each time its node is shown, or with <paramref name="BGM"/> a tune until it is hidden.</summary>
public sealed class PlaySoundEnable(string keySound, bool BGM = false) : Component
{
    protected override void OnEnable()
    {
        if (BGM)
            SoundPlayer.Instance.PlayBGM(keySound);
        else
            SoundPlayer.Instance.PlaySound(keySound);
    }

    protected override void OnDisable()
    {
        if (BGM)
            SoundPlayer.Instance.RecoveryBGM();
    }
}
