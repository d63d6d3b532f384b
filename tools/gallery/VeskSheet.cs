/*
 * Builds one figure and draws it into three contact sheets: sides, faces and poses. The same rig,
 * face and cape serve all three, so each step starts from what the last one left, and the sides
 * and faces have to be drawn before the poses bend the joints. Each pose sets its joints, then
 * runs the game for two or three seconds so that the cape settles before the views are taken.
 */
using Brightmoor.Content;
using Brightmoor.Game;
using static Brightmoor.Engine.Animation.HumanBone;

namespace Brightmoor.Tools;

/// <summary>The hero from all sides, his face in each of its shapes, his joints bent, and his cape in still and moving air.</summary>
internal sealed class VeskSheet : FigureSheet
{
    private const float TurboSpeed = 130f;

    private static readonly Int2 Tall = new(380, 760);
    private static readonly Int2 Square = new(380, 380);
    private static readonly Int2 Large = new(1140, 1140);

    private SceneObject rig = null!;
    private SuitParts vesk = null!;
    private WindZone? wind;

    protected override void DrawSheets()
    {
        OpenStudio();
        rig = new SceneObject("Vesk");
        vesk = VeskFigure.Build(rig, SuitDesigns.Dawn);
        StandAtEase(rig);
        DrawSides();
        DrawFaces();
        DrawPoses();
    }

    private void DrawSides()
    {
        var sheet = new ContactSheet(columns: 5, Tall.X);
        foreach (var angle in (float[])[0f, -35f, 90f, 145f, 180f])
        {
            sheet.Add(Turned(rig, angle, WholeFigure, Tall), $"{angle}°, {TrianglesOf(rig)} triangles");
        }

        Keep(sheet.Compose(), "sides");
    }

    private void DrawFaces()
    {
        var sheet = new ContactSheet(columns: 4, Square.X);
        foreach (var angle in (float[])[0f, -35f, 90f, 160f])
        {
            sheet.Add(Turned(rig, angle, HeadAndCollar, Square), $"{angle}°");
        }

        foreach (var shape in Enum.GetValues<FaceShape>())
        {
            vesk.Face.SetShapeWeight((int)shape, BlendShape.FullWeight);
            sheet.Add(Turned(rig, -12f, HeadAndCollar, Square), shape.ToString());
            // Back to zero, or this shape would mix into the next picture's.
            vesk.Face.SetShapeWeight((int)shape, 0f);
        }

        vesk.Face.SetOverrides(new PropertyBlock().Set("_LaserInfluence", 1f).Set("_InteriorLighting", 1f));
        sheet.Add(Turned(rig, -12f, HeadAndCollar, Square), "Firing, indoors");
        // The empty block takes the place of the two overrides, which would otherwise carry on
        // into the poses.
        vesk.Face.SetOverrides(new PropertyBlock());
        Keep(sheet.Compose(), "faces");
    }

    private void DrawPoses()
    {
        // Cells are 570 wide and the views 1140, so each is drawn at twice the size it is shown.
        // "Bent" has only two views, so the first "Hovering" one ends its row.
        var sheet = new ContactSheet(columns: 3, Square.X * 3 / 2);
        Crouch();
        AddViews("Bent", 150f, 20f);
        Hover();
        AddViews("Hovering", 20f, 110f, 180f);
        Fly();
        AddViews("Turbo", 10f, 80f, 150f);
        Keep(sheet.Compose(), "poses");

        // The rig's own heading is added so that a yaw counts from the way he faces: at a heading
        // of 30, a yaw of 20 looks from 50.
        void AddViews(string caption, params float[] yaws) =>
            Array.ForEach(yaws, yaw => sheet.Add(Portrait(rig, Large, yaw + rig.Euler.Y, pitch: 16f), caption));
    }

    private void Crouch()
    {
        Bend(rig, RightUpperLeg, (-80f, 20f, 10f));
        Bend(rig, RightLowerLeg, (110f, 0f, 0f));
        Bend(rig, RightUpperArm, (-20f, 0f, 80f));
        Bend(rig, RightLowerArm, (-110f, 0f, 0f));
        NodeOf(rig, LeftUpperLeg).LocalEuler = new Vector3(25f, 0f, 0f);
        NodeOf(rig, LeftUpperArm).LocalEuler = new Vector3(-165f, 0f, 0f);
        CurlFingers(rig, 85f);
        Run(2f);
    }

    private void Hover()
    {
        StandAtEase(rig);
        Bend(rig, RightLowerLeg, (15f, 0f, 0f));
        Bend(rig, RightFoot, (40f, 0f, 0f));
        // The heading is set before the wind is made, since Blow copies it.
        rig.SetPose(Vector3.Up, Quaternion.Identity);
        Blow(VeskConstants.CapeWind.HoverWind);
        Run(3f);
    }

    /// <summary>Blows on the cape as the game does: from ahead of him, by one of his winds.</summary>
    private void Blow(Vector3 preset)
    {
        wind.OrNull()?.Owner.Destroy();
        // The zone has no parent and takes the rig's rotation once, so it does not turn with him
        // afterwards. The half turn in AngleY points it back against him.
        wind = new SceneObject("Cape Wind") { Rotation = rig.Rotation }.Add(
            new WindZone
            {
                Strength = preset.X,
                Turbulence = preset.Y,
                AngleX = preset.Z,
                AngleY = 180f,
            }
        );
    }

    /// <summary>Lies along his course, chest up, as he does at turbo, in the wind of his flight.</summary>
    private void Fly()
    {
        // The legs are not set here and keep the bends that Hover gave them, so a change there
        // shows in the turbo views too.
        NodeOf(rig, Hips).LocalEuler = new Vector3(80f, 0f, 0f);
        NodeOf(rig, Chest).LocalEuler = new Vector3(-15f, 0f, 0f);
        Bend(rig, Neck, (-20f, 0f, 0f));
        Bend(rig, Head, (-35f, 0f, 0f));
        // One fist ahead past his head, the other arm along his side and out from it, clear of the cape.
        NodeOf(rig, RightUpperArm).LocalEuler = new Vector3(-172f, 0f, -24f);
        NodeOf(rig, RightLowerArm).LocalEuler = new Vector3(-6f, 0f, 0f);
        NodeOf(rig, LeftUpperArm).LocalEuler = new Vector3(12f, 0f, -20f);
        NodeOf(rig, LeftLowerArm).LocalEuler = new Vector3(-8f, 0f, 0f);
        CurlFingers(rig, 85f);
        Blow(VeskConstants.CapeWind.FlightWind);
        vesk.Cape.Rise = Vesk_Visuals.CapeRiseInFlight;
        // He is moved each frame, not just posed, so the cape is drawn along at speed. Two seconds
        // at 130 carry him about 260 units, and the views are framed on the rig wherever it ends.
        Run(2f, () => rig.Position += Vector3.Forward * TurboSpeed * Clock.Delta);
    }
}
