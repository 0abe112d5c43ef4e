using VeskFramework;

namespace Game.Tests.UI;

/// <summary>A second panel class, for layering; its template has no component and gets one added.</summary>
public class OtherProbePanel : VBasePanel
{
}
