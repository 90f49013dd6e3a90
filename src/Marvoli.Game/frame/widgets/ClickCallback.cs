namespace Marvoli.Game;

/// <summary>Makes a play-field object with a <see cref="BoxCollider"/> answer a tap. The camera delivers it.</summary>
public sealed class ClickCallback(Action OnCallback, string targetTagName = "") : Component
{
    /// <summary>What the object currently counts as. A tap counts only while this is the target tag, as it is at first.</summary>
    public string Tag { get; set; } = targetTagName;

    private string TargetTag { get; } = targetTagName;

    public void Click(string clickedTag)
    {
        if (clickedTag != TargetTag)
            return;

        OnCallback();
        SoundPlayer.Instance.PlaySound("effect_facility_work");
    }

    public void TutorialClick() => OnCallback();
}
