namespace Brightmoor.Game;

// How the body is shown: its suit, face, cape and lighting.
public sealed partial class Vesk_Animator
{
    private const float FullGrin = 100f;
    private const float GrinFade = 100f;
    private const float InteriorBlendTime = 0.2f;

    public SkinnedRenderer? FaceMesh;
    public Cloth? cape;

    /// <summary>The face's blend shapes; −1 for one that it lacks.</summary>
    public int TeethGrinKey = -1;
    public int CheekBlowKey = -1;
    public int EyeBlinkKey = -1;

    private readonly PropertyBlock MPB = new();
    private readonly List<SkinnedRenderer> skinnedMeshRenderers = [];
    private List<SkinnedRenderer> bodyRenderers = [];
    private Routine? capeBlend;
    private Routine? lightingBlend;
    private float interiorLighting;
    private bool _lastIsInsideBuilding;

    /// <summary>From 0 to 100. It fades by itself.</summary>
    public float TeethGrin { get; set; } = FullGrin;

    /// <summary>The glow of his eyes, from 0 to 1.</summary>
    public float LaserInfluence { get; set; }

    /// <summary>Whether he is hidden because the camera is inside him.</summary>
    public bool offscreen { get; private set; }

    public void ApplySuit(SuitTemplate suit)
    {
        (FaceMesh, cape) = (suit.Face, suit.Cape);
        (TeethGrinKey, CheekBlowKey, EyeBlinkKey) = (suit.TeethGrinKey, suit.CheekBlowKey, suit.EyeBlinkKey);
        capeBlend?.Stop();
        root.ShapeKeyMediator = suit.Mediator;
        if (root.ShapeKeyMediator != null)
        {
            root.ShapeKeyMediator.Enabled = false;
        }

        RefreshRenderers();
    }

    public void RefreshRenderers()
    {
        if (offscreen)
        {
            SetHidden(false);
        }

        skinnedMeshRenderers.Clear();
        Owner.GetAllBelow(into: skinnedMeshRenderers);
        bodyRenderers = skinnedMeshRenderers.FindAll(part => cape == null || !part.Owner.IsWithin(cape.Owner));
        ApplyInteriorLighting(interiorLighting);
    }

    /// <summary>Sets how much the cape feels his own motion, from 0 to 1.</summary>
    public void SetCapeVelocity(float weight, float duration)
    {
        if (cape == null)
        {
            Log.Warning("Cape is disabled! FYI ;)", this);
            return;
        }

        capeBlend?.Stop();
        capeBlend = StartRoutine(BlendCape(cape, weight, duration));
    }

    public void LerpInteriorLighting(float value, float duration)
    {
        lightingBlend?.Stop();
        lightingBlend = StartRoutine(BlendLighting(value, duration));
    }

    private static Steps BlendCape(Cloth cloth, float weight, float duration)
    {
        var start = cloth.Inertia;
        for (var elapsed = Clock.Delta; elapsed < duration; elapsed += Clock.Delta)
        {
            cloth.Inertia = Maths.Saturate(Maths.SmoothLerp(start, weight, elapsed / duration));
            yield return Wait.Frame;
        }

        cloth.Inertia = Maths.Saturate(weight);
    }

    private Steps BlendLighting(float value, float duration)
    {
        var start = interiorLighting;
        for (var elapsed = Clock.Delta; elapsed < duration; elapsed += Clock.Delta)
        {
            ApplyInteriorLighting(Maths.Lerp(start, value, elapsed / duration));
            yield return Wait.Frame;
        }

        ApplyInteriorLighting(value);
    }

    private void FollowInteriorLighting()
    {
        if (State.isInsideBuilding != _lastIsInsideBuilding)
        {
            _lastIsInsideBuilding = State.isInsideBuilding;
            LerpInteriorLighting(_lastIsInsideBuilding.O1(), InteriorBlendTime);
        }
    }

    private void ApplyInteriorLighting(float value)
    {
        interiorLighting = value;
        MPB.Set(VeskShader._InteriorLighting, value);
        foreach (var part in skinnedMeshRenderers)
        {
            part.OrNull()?.SetOverrides(MPB);
        }
    }

    private void ShowLaserInfluence()
    {
        MPB.Set(VeskShader._LaserInfluence, LaserInfluence);
        FaceMesh.OrNull()?.SetOverrides(MPB);
    }

    private void ShowGrin()
    {
        TeethGrin = State.IsDead ? FullGrin : Maths.MoveTowards(TeethGrin, 0f, GrinFade * Clock.Delta);
        if (FaceMesh != null && TeethGrinKey >= 0)
        {
            FaceMesh.SetShapeWeight(TeethGrinKey, TeethGrin);
        }
    }

    private void HideFromCameraInside()
    {
        var mayHide = !State.cutsceneMode && !State.IsDead && !State.isInteractionClipAbs;
        var isClipped = mayHide && root.MainCamera != null && Encloses(root.MainCamera);
        if (isClipped != offscreen)
        {
            SetHidden(isClipped);
        }
    }

    private bool Encloses(Camera camera)
    {
        foreach (var part in bodyRenderers)
        {
            if (part != null && part.Bounds.Padded(camera.NearPlane).Contains(camera.Owner.Position))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether the cape casts the sun's shadow. Laid out on the ground, its folds stand a finger's width above it, where
    /// the ground's own offset into the shadow map is about as high: the ridges shade it and the hollows don't, in long
    /// streaks down the folds. The body under it still casts its shadow.
    /// </summary>
    public void SetCapeLyingDown(bool isLying)
    {
        if (cape == null)
        {
            return;
        }

        foreach (var part in cape.Owner.GetAllBelow<Renderer>())
        {
            part.Shadows = isLying ? ShadowCasting.Off : ShadowCasting.On;
        }
    }

    private void SetHidden(bool isHidden)
    {
        offscreen = isHidden;
        foreach (var part in skinnedMeshRenderers)
        {
            part.OrNull()?.Enabled = !isHidden;
        }
    }
}
