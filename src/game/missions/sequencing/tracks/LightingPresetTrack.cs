/*
 * Sets a static sky preset when a clip starts and removes it when the clip pauses or its behaviour
 * is destroyed. The clip only passes its preset on; LightingPresetBehaviour talks to the scene's
 * KALOSkyControl.
 */
using Brightmoor.Game;

namespace HALDENUtilities.Sequencing;

/// <summary>Gives the sky a fixed look for the length of each clip.</summary>
public sealed class LightingPresetTrack : Track
{
    public LightingPresetTrack During(LightingPresetClip clip)
    {
        Add(clip);
        return this;
    }
}

public sealed class LightingPresetClip : TimelineClip
{
    public KALOSkyStaticPreset? preset { get; init; }

    /// <summary>
    /// A preset is set whole or not at all, with no weight read, so there is nothing to mix between
    /// two clips.
    /// </summary>
    public override bool Blends => false;

    protected override TimelineBehaviour NewBehaviour(TimelinePlayer player) =>
        new LightingPresetBehaviour { preset = preset };
}

public sealed class LightingPresetBehaviour : TimelineBehaviour
{
    public KALOSkyStaticPreset? preset { get; init; }

    private static KALOSkyControl? SkyControl
    {
        get
        {
            var sky = KALOSkyControl.Instance;
            if (sky == null)
            {
                Log.Warning("KALOSkyPresetBehaviour: Could not find any KALOSkyControl in the scene.");
            }

            return sky;
        }
    }

    protected override void OnPlay(in TimelineFrame frame)
    {
        if (preset != null)
        {
            SkyControl.OrNull()?._SetStaticPreset(preset);
        }
    }

    protected override void OnPause(in TimelineFrame frame) => Clear();

    protected override void OnDestroy() => Clear();

    /// <summary>
    /// Passes null and not an earlier preset, since nothing remembers what the sky had before. It
    /// reads Instance directly, so a missing sky gives no warning here, unlike in OnPlay.
    /// </summary>
    private static void Clear()
    {
        if (KALOSkyControl.Instance != null)
        {
            KALOSkyControl.Instance._SetStaticPreset(null);
        }
    }
}
