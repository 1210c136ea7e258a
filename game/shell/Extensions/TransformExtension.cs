namespace Tovrenna.Common.Extensions;

/// <summary>Re-parenting for pooled objects, which must not bring along the size and turn of their last place.</summary>
public static class TransformExtension
{
    public static void SetParentAndResetScale(this Transform transform, Transform? parent)
    {
        transform.SetParent(parent, false);
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
    }
}
