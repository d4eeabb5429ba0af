namespace RunwayRush.Engine;

/// <summary>
/// A clickable element. Press feedback: the element squashes to <see cref="PressedScale"/> at
/// once while pressed and springs back on release (through the RectTransform's feedback scale, so
/// scale tweens on the Transform are left alone), and the target graphic takes the pressed or
/// disabled tint. Clicks need the button and every canvas group above it interactable.
/// </summary>
public sealed class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private List<Action> _onClick = new();
    [NonCloned] private UiEvent? _onClickView;
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the button's state; the object's own graphic by default.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic is not null && _targetGraphic ? _targetGraphic : _targetGraphic = GetComponent<Graphic>();
        set => _targetGraphic = value;
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.86f, 0.86f, 0.86f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.6f);

    public float PressedScale { get; set; } = 0.92f;

    public bool IsPressed { get; private set; }

    public UiEvent OnClick => _onClickView ??= new UiEvent(_onClick);

    /// <summary>The button and the canvas groups above it all allow interaction.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        var rt = GetComponent<RectTransform>();
        if (rt is not null) rt.FeedbackScale = PressedScale;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        OnClick.Invoke();
    }

    protected internal override void LateUpdate()
    {
        ApplyTint();
        var rt = GetComponent<RectTransform>();
        if (rt is null) return;
        float target = IsPressed ? PressedScale : 1f;
        float s = rt.FeedbackScale;
        if (s == target) return;
        float k = 1f - MathF.Exp(-Time.UnscaledDeltaTime * 30f);
        s += (target - s) * k;
        rt.FeedbackScale = MathF.Abs(target - s) < 0.002f ? target : s;
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        var rt = GetComponent<RectTransform>();
        if (rt is not null) rt.FeedbackScale = 1f;
        var g = TargetGraphic;
        if (g is not null) g.Tint = NormalColor;
    }

    private void ApplyTint()
    {
        var g = TargetGraphic;
        if (g is null) return;
        var tint = !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;
        if (g.Tint != tint) g.Tint = tint;
    }
}
