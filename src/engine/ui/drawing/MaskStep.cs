namespace Brightmoor.Engine.UI;

/// <summary>What a batch does with the stencil, besides staying inside the masks above it.</summary>
internal enum MaskStep
{
    None,

    /// <summary>Marks a mask's shape, unseen, before the graphics inside it.</summary>
    Open,

    /// <summary>Takes that mark away after them.</summary>
    Close,
}
