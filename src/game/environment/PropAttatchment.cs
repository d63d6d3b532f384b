namespace Brightmoor.Game;

/// <summary>A prop that a character holds: its model, the bone that holds it, and its offsets there.</summary>
public sealed class PropAttatchment : Asset
{
    public Template? PropPrefab;
    public HumanBone AttachBone = HumanBone.RightHand;

    /// <summary>Local to the bone.</summary>
    public Vector3 PositionOffset;

    /// <summary>Degrees, local to the bone.</summary>
    public Vector3 RotationOffset;

    /// <summary>The first whose key is in the character's name wins over the plain offsets.</summary>
    public KeywordOffset[] KeywordOffsets = [];

    /// <summary>The prop in the character's hand, or none.</summary>
    public SceneObject? InstantiateAndAttach(Animator? animator)
    {
        if (animator == null || PropPrefab == null)
        {
            Log.Error($"PropAttachment on {Name}: Animator or Prefab is missing.");
            return null;
        }

        var bone = animator.Bone(AttachBone);
        if (bone == null)
        {
            Log.Error($"PropAttachment: Bone {AttachBone} not found on {animator.Owner.Name}. Is the rig Humanoid?");
            return null;
        }

        var (position, rotation) = (PositionOffset, RotationOffset);
        foreach (var keyword in KeywordOffsets)
        {
            if (keyword.Key.Length > 0 && animator.Owner.Name.Contains(keyword.Key, StringComparison.OrdinalIgnoreCase))
            {
                (position, rotation) = (keyword.PositionOffset, keyword.RotationOffset);
                break;
            }
        }

        var prop = PropPrefab.Instantiate(bone);
        prop.SetLocalPose(position, Quaternion.FromEuler(rotation));
        return prop;
    }

    /// <summary>Offsets for characters whose name holds a key.</summary>
    public sealed class KeywordOffset
    {
        public string Key = "";
        public Vector3 PositionOffset;
        public Vector3 RotationOffset;
    }
}
