namespace RunwayRush.Engine;

/// <summary>
/// An on / off switch: a click flips <see cref="IsOn"/> and raises <see cref="OnValueChanged"/>.
/// The optional <see cref="Graphic"/> (a check mark) is shown only while on.
/// </summary>
public sealed class Toggle : Behaviour, IPointerClickHandler
{
    private List<Action<bool>> _onValueChanged = new();
    [NonCloned] private UiEvent<bool>? _onValueChangedView;
    private bool _isOn;

    public bool Interactable { get; set; } = true;

    public Graphic? Graphic { get; set; }

    public UiEvent<bool> OnValueChanged => _onValueChangedView ??= new UiEvent<bool>(_onValueChanged);

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }

    protected internal override void OnEnable() => ShowGraphic();

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is not null && Graphic) Graphic.Enabled = _isOn;
    }
}
