namespace Marvoli.Game;

/// <summary>Covers a change of scene, or blocks the game while it waits for a store, an ad or the cloud.</summary>
public sealed partial class Loading : Node
{
    public const int SortingOrder = 30000;

    private const float OpaqueTime = 1;

    private float deletaTime;
    private bool hideAni;

    /// <summary>Seconds from the request of a fade to its end.</summary>
    public float hideTime { get; init; } = 1.8f;

    /// <summary>From its show until its fade lets the game through.</summary>
    public bool BlocksInput => Active && BlocksPointer;

    /// <param name="worldTranslate">True covers the whole screen; false shows only a spinner.</param>
    public void Show(bool worldTranslate)
    {
        hideAni = false;
        Alpha = 1;
        Active = BlocksPointer = true;
        FullScreen.Active = worldTranslate;
        Spinner.Active = !worldTranslate;
        foreach (var setting in GetAll<ImageColorSetting>())
            setting.UpdateColor();
    }

    /// <param name="Immediately">False stays for a moment longer and then fades.</param>
    public void Hide(bool Immediately)
    {
        deletaTime = 0;
        hideAni = !Immediately;
        if (Immediately)
            Active = false;
    }

    protected override void OnUpdate()
    {
        if (!hideAni)
            return;

        if (deletaTime >= hideTime)
        {
            Hide(true);
            return;
        }

        if (deletaTime > OpaqueTime)
        {
            Alpha = 1 - deletaTime / hideTime;
            BlocksPointer = false;
        }
        deletaTime += Time.Delta;
    }
}
