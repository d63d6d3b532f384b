/*
 * Starts a headless host, installs the game content, loads the practice yard and runs it for 1.5
 * seconds, so derived tests begin with the hero already in the scene.
 */
using Brightmoor.Game;

namespace Brightmoor.Content.Tests;

/// <summary>The real hero, standing in the practice yard.</summary>
public abstract class HeroFixture : IDisposable
{
    protected HeroFixture()
    {
        GameContent.Install();
        Scenes.Load(PracticeYard.SceneName);
        Host.Run(1.5f);
    }

    protected static VeskController Hero => GameManager.Instance.VeskController;

    protected static VeskState State => VeskState.Instance;

    protected HeadlessHost Host { get; } = new();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
