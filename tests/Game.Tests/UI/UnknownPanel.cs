using VeskFramework;

namespace Game.Tests.UI;

/// <summary>A panel class that has no template.</summary>
public class UnknownPanel : VBasePanel
{
}
