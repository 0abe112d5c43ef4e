using PizzaRunner.Platform.SceneGraph;

namespace VESK_KIT.VeskFramework.Managers.UIManager.Base;

/// <summary>A marker for objects inside panel templates; nothing at run time reads its flags.</summary>
public class UIPanelIgnoreComponent : Component
{
    public bool ignoreSelf;
    public bool ignoreChildren;
}
