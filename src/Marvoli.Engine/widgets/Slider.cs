namespace Marvoli.Engine;

/// <summary>Shows a value from 0 to 1 as the width of its fill. One that blocks the pointer can be set by it too.</summary>
public class Slider : Node, IPressHandler, IDragHandler
{
    private readonly Node window;
    private readonly float inset;

    /// <summary>The fill lies <paramref name="inset"/> inside the track, and is cut off at the value.</summary>
    public Slider(Node track, Node fill, float inset = 0)
    {
        this.inset = inset;
        Add(track.Fill());
        window = Add(new FillWindow(this, fill).FillHeight(inset).Dock(Anchors.Left, inset).Masked());
        Value = 0;
    }

    public event Action<float>? Changed;

    /// <summary>Clamped to 0..1; not-a-number counts as 0.</summary>
    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            window.Visible = value > 0;
            if (field == value)
                return;

            field = value;
            Changed?.Invoke(value);
        }
    }

    private float InnerWidth => Width - inset * 2;

    public void OnPointerDown(Vector2 point) => Value = (ScreenToLocal(point).X - LocalRect.Left - inset) / InnerWidth;

    public void OnPointerUp(bool isClick) { }

    public bool OnDragStart(Vector2 travel) => BlocksPointer;

    public void OnDrag(Vector2 movement) => OnPointerDown(Input.Pointer);

    public void OnDragEnd() { }

    /// <summary>A fill is never narrower than it is high, so that its round end slides in instead of being crushed.</summary>
    private sealed class FillWindow : Node
    {
        private readonly Slider slider;

        public FillWindow(Slider slider, Node fill)
        {
            this.slider = slider;
            Add(fill.Fill());
        }

        protected override float NaturalWidth => slider.InnerWidth * slider.Value;

        private protected override float WidthFor(Node child) => Math.Max(Width, Height);
    }
}
