namespace Marvoli.Game;

/// <summary>Freezes the picture of the play field and shows, one after another, what a machine has gained.</summary>
[UIPath("UI/Popup/PopupProduction")]
public sealed partial class PopupProduction : UIBase
{
    private const string ShowValueState = "ShowValue";

    private Queue<Sequence> direction = [];

    /// <summary>The value that is being shown.</summary>
    public string Value => valueMessage.Active ? value.Text : "";

    /// <summary>The line under the value that is being shown.</summary>
    public string Note => valueMessage.Active && note.Active ? note.Text : "";

    /// <summary>Where the message stands on the screen, once it is shown.</summary>
    public Vector2 MessagePosition => messageRoot.ScreenPosition;

    /// <param name="anchor">The node of the play field that the messages rise from.</param>
    public void Init(Queue<Sequence> steps, Node anchor, float delay)
    {
        direction = steps;
        After(delay, () => Begin(anchor));
    }

    protected override void OnCreate() => productionAni.StateUpdated += (_, progress) =>
    {
        if (progress >= 1 && IsOpen)
            ShowNext();
    };

    protected override void OnUpdate()
    {
        if (Input.PointerPressed && BGImg.Sprite is not null && IsOpen)
            Hide();
    }

    protected override void OnDisable()
    {
        valueMessage.Active = false;
        BGImg.Sprite = null;
    }

    private void Begin(Node anchor)
    {
        // The timer runs on until the popup has faded out.
        if (!IsOpen)
            return;

        BGImg.Sprite = Sys.Camera?.TakeScreenShot(_blur: false);
        // On the seats themselves: a message raised off them sat between two floors, and was read as the other floor's.
        messageRoot.ScreenPosition = Vector2.Clamp(anchor.ScreenPosition, ScreenMargin, Screen.Size - ScreenMargin);
        ShowNext();
    }

    private void ShowNext()
    {
        if (!direction.TryDequeue(out var step))
        {
            Hide();
            return;
        }

        (title.Text, icon.Sprite, value.Text, note.Text) = (step.title, step.icon, step.value, step.note);
        note.Active = step.note.Length > 0;
        valueMessageImg.Color = Config.GetImageColor(step.color_key);
        valueMessage.Active = true;
        productionAni.Play(ShowValueState);
        SoundPlayer.Instance.PlaySound("upgrade");
    }

    /// <summary>One message.</summary>
    /// <param name="note">A line under the value: where it applies, and what it makes with the lines before it.</param>
    public sealed record Sequence(string title, Sprite? icon, string value, string color_key = "Image_V_Message_Blue", string note = "");
}
