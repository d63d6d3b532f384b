using Brightmoor.Content;

namespace Brightmoor.Tools;

/// <summary>Where the lamp posts stand: one near a camera cuts its picture from top to bottom.</summary>
internal static class LampPosts
{
    /// <summary>Metres round a place within which posts are looked for.</summary>
    private const float Search = 400f;

    /// <summary>
    /// Metres ahead of the eye within which a post looms over the picture, the metres beside its edges in which one still
    /// shows, and the picture's width for its height.
    /// </summary>
    private const float Reach = 35f;

    private const float Room = 1f;

    private const float PictureAspect = 16f / 9f;

    public static List<Vector2> Near(CityPlan plan, Vector3 position) =>
        [
            .. plan
                .Props.Where(prop =>
                    prop.Kind == PropKind.LightPole && Vector2.Distance(prop.Position.XZ, position.XZ) < Search
                )
                .Select(prop => prop.Position.XZ),
        ];

    /// <summary>Whether any of the posts stands near an eye that looks at a subject, and inside its picture.</summary>
    public static bool AnyCutsThePicture(List<Vector2> posts, Vector3 eye, Vector3 subject, float fieldOfView)
    {
        var ahead = subject.XZ - eye.XZ;
        if (ahead.LengthSquared() < 1e-4f)
        {
            return false;
        }

        ahead = Vector2.Normalize(ahead);
        var halfWidth = MathF.Tan(float.DegreesToRadians(fieldOfView / 2f)) * PictureAspect;
        foreach (var post in posts)
        {
            var offset = post - eye.XZ;
            var along = Vector2.Dot(offset, ahead);
            var across = MathF.Abs(offset.X * ahead.Y - offset.Y * ahead.X);
            if (along > 0f && along < Reach && across < along * halfWidth + Room)
            {
                return true;
            }
        }

        return false;
    }
}
