namespace Brightmoor.Content;

/// <summary>Dims a whole control while it is switched off, and lets a part of it sink while it is pressed.</summary>
public sealed class ControlLook : Component
{
    public Control Control = null!;
    public CanvasGroup Group = null!;
    public SceneObject? Sinking;

    /// <summary>
    /// Whether it dims while switched off. A control whose being off is itself news, such as one that shows a choice
    /// already made, stays whole and says so in its own way.
    /// </summary>
    public bool DimsWhenOff = true;

    private float scale = 1f;
    private float alpha = 1f;

    private float WantedAlpha => Control.IsInteractable || !DimsWhenOff ? 1f : Theme.DisabledAlpha;

    protected override void OnEnable() => Show(WantedAlpha, 1f);

    protected override void OnStart() => Show(WantedAlpha, 1f);

    protected override void OnLateFrame()
    {
        var wantedScale = Control.State == ControlState.Pressed ? Theme.PressedScale : 1f;
        Show(LookEasing.Towards(alpha, WantedAlpha), LookEasing.Towards(scale, wantedScale));
    }

    // Only changes are written, which leaves other code free to fade or scale a control at rest.
    private void Show(float newAlpha, float newScale)
    {
        if (newAlpha != alpha)
        {
            Group.Alpha = alpha = newAlpha;
        }

        if (newScale != scale && Sinking != null)
        {
            scale = newScale;
            Sinking.LocalScale = new Vector3(scale);
        }
    }
}
