namespace Marvoli.Game;

/// <summary>The picture of a quest: the machine or currency it is about, with the icon of its kind on the corner.</summary>
public sealed class QuestIcon : Node
{
    private const float BadgeShare = 0.58f;

    private readonly Image questIconBack;
    private readonly Image questIconFront;

    public QuestIcon(float size) =>
        this.Sized(size).With(questIconBack = Kit.Icon(size: size), questIconFront = Kit.Icon(size: size));

    public void Set(Quest quest) => Set(quest.KindIcon, quest.SubjectIcon);

    /// <summary>Without a picture behind it, the front one takes the whole place.</summary>
    public void Set(Sprite? front, Sprite? back = null)
    {
        questIconBack.Sprite = back;
        questIconFront.Sprite = front;
        if (back is null)
            questIconFront.Sized(Width).At(0, 0);
        else
            questIconFront.Sized(Width * BadgeShare).At(Width * 0.3f, Width * -0.24f);
    }
}
