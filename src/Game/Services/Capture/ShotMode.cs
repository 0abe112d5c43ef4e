namespace VeskFramework;

/// <summary>Which series <see cref="CameraRenderShot"/> captures.</summary>
public enum ShotMode
{
    /// <summary>The children of "ActiveGos", shown one at a time.</summary>
    Active = 0,

    /// <summary>The meshes of the list, shown one at a time on one shape.</summary>
    SkinMesh = 1,
}
