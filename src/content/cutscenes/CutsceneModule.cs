namespace Brightmoor.Content;

/// <summary>Files the cutscenes that are not part of a chapter or a quest.</summary>
public sealed class CutsceneModule : IContentModule
{
    public void Install() => Cutscenes.File(IntroCutscene.Key, IntroCutscene.Cutscene, "Openings");
}
