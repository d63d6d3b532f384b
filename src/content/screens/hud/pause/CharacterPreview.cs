using Brightmoor.Game;

namespace Brightmoor.Content;

/// <summary>
/// The stage of the character preview: a second rig of the hero far below the city, where nothing else is, an
/// orthographic camera that sees only him, and the views that the pages pick: 0 at rest, 1 for skills, 2 for suits.
/// </summary>
internal static class CharacterPreview
{
    /// <summary>Far under the sea and beyond every other camera's reach.</summary>
    private static readonly Vector3 Stage = new(0f, -20_000f, 0f);

    private const float CameraDistance = 8f;

    private static readonly SuitCustomRenderer.Senario[] Views =
    [
        new()
        {
            _animationName = VeskPreviewMotion.Rest,
            _orthoSize = 2.2f,
            _yawPitch = new Vector2(4f, -16f),
            _offset = new Vector3(0.5f, 1.02f, 0f),
            _windMain = 0.6f,
            _windTurbulence = 0.4f,
            _windDirectionAngleY = 160f,
        },
        // Wide enough for the power-up, whose gloves reach high and out past his shoulders.
        new()
        {
            _animationName = VeskPreviewMotion.Skills,
            _orthoSize = 2.55f,
            _yawPitch = new Vector2(6f, 18f),
            _offset = new Vector3(0.5f, 1.02f, 0f),
            _teethGrin = 0f,
            _windMain = 2.2f,
            _windTurbulence = 0.8f,
            _windDirectionAngleX = -20f,
            _windDirectionAngleY = 170f,
        },
        // From the chest up, to look at the collar and the cut of the suit.
        new()
        {
            _animationName = VeskPreviewMotion.Suits,
            _orthoSize = 0.74f,
            _yawPitch = new Vector2(3f, -14f),
            _offset = new Vector3(0.5f, 1.74f, 0f),
            _spin = true,
            _teethGrin = 35f,
            _windMain = 1.1f,
            _windTurbulence = 0.6f,
            _windDirectionAngleY = 150f,
        },
    ];

    /// <summary>
    /// Drag zoom 0: the whole of him, feet and cape, with room to spare. Between this and the chest the frame's lower
    /// edge climbs from most of a metre below his soles to above his waist, so that at the zoom each view starts at his
    /// boots stand clear of it on the shadow, and a short drag carries it past his shins to above his knees.
    /// </summary>
    private static readonly SuitCustomRenderer.Senario WholeFigure = Views[2] with
    {
        _orthoSize = 2.8f,
        _offset = new Vector3(0.5f, 0.68f, 0f),
    };

    public static SuitCustomRenderer Build(RawImage picture, UiRect dragArea)
    {
        var pivot = new SceneObject("Character preview pivot")
        {
            Position = Stage,
            Rotation = Quaternion.FromEuler(0f, 180f, 0f),
        };
        var rig = new SceneObject("Preview rig", pivot);
        var parts = VeskFigure.Build(rig, SuitDesigns.Dawn);
        rig.Add(
            new Animator
            {
                Skeleton = HumanRig.Standard,
                Graph = VeskPreviewMotion.Graph,
                UsesUnscaledTime = true,
            }
        );
        rig.Add(new SuitEquip { DefaultBody = parts.Body, EquipSavedSuitOnStart = false });

        var stand = new SceneObject("Character preview camera rig") { Position = Stage };
        var eye = new SceneObject("Preview camera", stand) { LocalPosition = Vector3.Back * CameraDistance };
        var camera = PortraitCamera.Build(eye, Views[0]._orthoSize, CameraDistance, order: -20);
        return stand.Add(
            new SuitCustomRenderer
            {
                _pivot = pivot,
                _camera = camera,
                _senarios = Views,
                _zoomSenario = WholeFigure,
                controller = VeskPreviewMotion.Graph,
                Viewport = picture,
                ImageMaterial = HudMaterials.PreviewDissolve(),
                _suit = rig.Require<SuitEquip>(),
                WindRelativeTransform = stand,
                DragArea = dragArea,
                PowerUpEffect = HudSparks.PowerUp(picture.Owner.Require<UiRect>()),

                // Only while the game is paused, so the edges of his cape may as well be sharp.
                _resolutionScale = 1f,
                AmbientColor = new Color(0.62f, 0.58f, 0.68f, 1f),
            }
        );
    }
}
