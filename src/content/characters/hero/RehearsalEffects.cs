namespace Brightmoor.Content;

// TODO: delete when the real effects are filed.
/// <summary>Empty templates under the names of the effects that the hero spawns.</summary>
internal sealed class RehearsalEffects : IContentModule
{
    public int Order => int.MaxValue;

    public void Install() =>
        Registry.Prefabs("Effects").Add("Wind", Nothing).Add("GroundImpact", Nothing, Nothing, Nothing);

    private static SceneObject Nothing() => new SceneObject("Crack", new SceneObject("Effect")).Root;
}
