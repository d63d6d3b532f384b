namespace Brightmoor.Engine.Tests;

/// <summary>A host with one canvas of 200 by 100 pixels, on which nothing may log an error.</summary>
public abstract class UiFixture : IDisposable
{
    protected UiFixture()
    {
        Host.Resize(200, 100);
        Screen = UiRect.Create("Canvas").Owner.Add<Canvas>();
    }

    protected HeadlessHost Host { get; } = new();

    protected Canvas Screen { get; }

    private protected LogCapture Logged { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        Logged.Dispose();
        Assert.Empty(Logged.Errors);
    }

    /// <summary>Adds a component on a new rectangle, placed from its parent's bottom left.</summary>
    protected T Put<T>(T component, Rect area, IUiElement? parent = null)
        where T : Component =>
        UiRect
            .Create(typeof(T).Name, (parent ?? Screen).Rect.Owner)
            .Pin(Anchor.BottomLeft, area.Min, area.Size)
            .Owner.Add(component);

    protected T PutControl<T>(T control, Rect area, IUiElement? parent = null)
        where T : Control => Put(new Image(), area, parent).Owner.Add(control);

    protected void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.Input.Press(key);
            Host.Step();
            Host.Input.Release(key);
            Host.Step();
        }
    }

    protected void PointAt(float x, float y)
    {
        Host.Input.PlacePointer(new Vector2(x, y));
        Host.Step();
    }
}
