namespace Brightmoor.Engine;

/// <summary>The places in a frame where an <see cref="EngineService"/> can work, in their order.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Pointer and focus events of the screens.</summary>
    InputEvents,

    /// <summary>Once in each physics step, after <c>OnPhysicsStep</c>.</summary>
    Simulation,

    /// <summary>After the frame's physics steps, if any, and before <c>OnFrame</c>.</summary>
    Interpolation,

    /// <summary>After <c>OnFrame</c> and the routines.</summary>
    Navigation,
    Timelines,
    Animation,

    /// <summary>After <c>OnLateFrame</c>.</summary>
    Cloth,
    Particles,
    Audio,
    Layout,

    /// <summary>Runs in every frame; <see cref="Host.IsDrawing"/> says whether a picture is wanted.</summary>
    Drawing,

    /// <summary>After the end-of-frame routines and the destruction.</summary>
    End,
}
