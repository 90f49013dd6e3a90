/*
 * Plays a level-up in two stages. SetData must run first: it stores the manager and fills in the
 * present level and both effects. OnShowAfter then starts CountUp, which fills the bar over
 * AniTime seconds and hands over to ShowNewLevel for the new level, the confetti and the sound.
 */
using System.Collections;

namespace Marvoli.Game;

/// <summary>Counts the cards into a manager's next level and shows what it brings.</summary>
[UIPath("UI/Popup/PopupManagerLevelUp")]
public sealed partial class PopupManagerLevelUp : HUDAniBase
{
    private const float AniTime = 1;

    private int managerIdx = -1;

    /// <summary>The level is paid for as the result closes. A lesson that waits for its close button closes it itself.</summary>
    protected internal override bool SettlesOnClose => !Sys.Tutorial.IsActive();

    public void SetData(int managerIdx)
    {
        this.managerIdx = managerIdx;
        levelupscale.ScaleInit();
        if (Roster.Row(managerIdx) is not { } manager)
            return;

        item.SetData(managerIdx);
        textCardName.Saying(manager.name);
        textBuffValuePrev.Text = BuffDisplay.EffectOf(managerIdx);
        textBuffValueNext.Text = BuffDisplay.NextEffectOf(managerIdx);
        imgBuffIcon.Sprite = BuffDisplay.Icon(manager.buff_idx);
        textLv.Text = $"{Roster.LevelOf(managerIdx)}";
        sliderLevel.Show("0");
    }

    public override void OnShowAfter()
    {
        base.OnShowAfter();
        StartRoutine(CountUp());
    }

    private IEnumerator CountUp()
    {
        // Read before the level is paid for, so the new one is this plus one.
        int level = Roster.LevelOf(managerIdx);
        int cards = Roster.CardsToLevelUp(managerIdx);
        for (float time = 0; time < AniTime; time += Time.Delta)
        {
            // Halfway through, with 10 cards needed, this shows 5/10 and a half-full bar.
            sliderLevel.Show($"{MathF.Round(time / AniTime * cards)}/{cards}", time / AniTime);
            yield return null;
        }

        ShowNewLevel(level + 1);
    }

    private void ShowNewLevel(int level)
    {
        // A missing manager row makes the comparison false, so it ends in ShowMax, just like the
        // maximum level or a level without an upgrade row.
        if (level < Roster.Row(managerIdx)?.max_level && Roster.UpgradeRow(managerIdx, level) is { } step)
            sliderLevel.Show(0, step.need_card_count);
        else
            sliderLevel.ShowMax();

        textLv.Text = $"{level}";
        levelStar.Punch(0.5f, 0.5f);
        levelupscale.Pop();
        confetti.Play();
        SoundPlayer.Instance.PlaySound("level_up");
    }
}
