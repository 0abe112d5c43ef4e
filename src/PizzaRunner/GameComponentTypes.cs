// The component types templates may name, so that a name is found without looking through every
// type of every assembly. Written by NativeBuildRootsTests from the assemblies' types: rewrite with
// PIZZARUNNER_WRITE_NATIVE_ROOTS=1 dotnet test tests/Game.Tests --filter NativeBuildRootsTests
// Beside each type, its names, the per-frame hooks it overrides (as its first instance would tell
// them) and how to make one, where its parameterless constructor can be named here.
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace PizzaRunner;

internal static class GameComponentTypes
{
    internal static void RegisterAll()
    {
        Add(typeof(global::BaseMono), "BaseMono", "BaseMono", HookSet.None, static () => new global::BaseMono());
        Add(typeof(global::CameraUnit), "CameraUnit", "CameraUnit", HookSet.Started, static () => new global::CameraUnit());
        Add(typeof(global::ChangeNumberDoor), "ChangeNumberDoor", "ChangeNumberDoor", HookSet.None, static () => new global::ChangeNumberDoor());
        Add(typeof(global::Client), "Client", "Client", HookSet.Frame, static () => new global::Client());
        Add(typeof(global::CollisionExtend), "CollisionExtend", "CollisionExtend", HookSet.Started | HookSet.Frame, static () => new global::CollisionExtend());
        Add(typeof(global::CookingDoor), "CookingDoor", "CookingDoor", HookSet.None, static () => new global::CookingDoor());
        Add(typeof(global::DataManager), "DataManager", "DataManager", HookSet.Started | HookSet.Frame, static () => new global::DataManager());
        Add(typeof(global::Destination), "Destination", "Destination", HookSet.None, static () => new global::Destination());
        Add(typeof(global::FinaleCamera), "FinaleCamera", "FinaleCamera", HookSet.Frame, static () => new global::FinaleCamera());
        Add(typeof(global::GAInitializer), "GAInitializer", "GAInitializer", HookSet.Started, static () => new global::GAInitializer());
        Add(typeof(global::GameApp), "GameApp", "GameApp", HookSet.None, static () => new global::GameApp());
        Add(typeof(global::GodManager), "GodManager", "GodManager", HookSet.Frame, static () => new global::GodManager());
        Add(typeof(global::Grade), "Grade", "Grade", HookSet.None, static () => new global::Grade());
        Add(typeof(global::HandController), "HandController", "HandController", HookSet.None, static () => new global::HandController());
        Add(typeof(global::Managers), "Managers", "Managers", HookSet.None, static () => new global::Managers());
        Add(typeof(global::MonoManager), "MonoManager", "MonoManager", HookSet.Frame | HookSet.PhysicsStep | HookSet.AfterFrame, static () => new global::MonoManager());
        Add(typeof(global::ObjectPool), "ObjectPool", "ObjectPool", HookSet.None, static () => new global::ObjectPool());
        Add(typeof(global::ObjectPoolManager), "ObjectPoolManager", "ObjectPoolManager", HookSet.None, static () => new global::ObjectPoolManager());
        Add(typeof(global::Pizza), "Pizza", "Pizza", HookSet.None, static () => new global::Pizza());
        Add(typeof(global::PizzaRunner.Platform.Audio.SoundSource), "SoundSource", "PizzaRunner.Platform.Audio.SoundSource", HookSet.None, static () => new global::PizzaRunner.Platform.Audio.SoundSource());
        Add(typeof(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel), "FrameRateLabel", "PizzaRunner.Platform.Desktop.Demo.FrameRateLabel", HookSet.Frame | HookSet.Gui, static () => new global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel());
        Add(typeof(global::PizzaRunner.Platform.Desktop.Demo.Spinner), "Spinner", "PizzaRunner.Platform.Desktop.Demo.Spinner", HookSet.Started | HookSet.Frame, static () => new global::PizzaRunner.Platform.Desktop.Demo.Spinner());
        Add(typeof(global::PizzaRunner.Platform.Physics.BoxCollider), "BoxCollider", "PizzaRunner.Platform.Physics.BoxCollider", HookSet.None, static () => new global::PizzaRunner.Platform.Physics.BoxCollider());
        Add(typeof(global::PizzaRunner.Platform.Physics.CapsuleCollider), "CapsuleCollider", "PizzaRunner.Platform.Physics.CapsuleCollider", HookSet.None, static () => new global::PizzaRunner.Platform.Physics.CapsuleCollider());
        Add(typeof(global::PizzaRunner.Platform.Physics.PhysicsBody), "PhysicsBody", "PizzaRunner.Platform.Physics.PhysicsBody", HookSet.None, static () => new global::PizzaRunner.Platform.Physics.PhysicsBody());
        Add(typeof(global::PizzaRunner.Platform.Physics.SphereCollider), "SphereCollider", "PizzaRunner.Platform.Physics.SphereCollider", HookSet.None, static () => new global::PizzaRunner.Platform.Physics.SphereCollider());
        Add(typeof(global::PizzaRunner.Platform.Rendering.Camera), "Camera", "PizzaRunner.Platform.Rendering.Camera", HookSet.None, static () => new global::PizzaRunner.Platform.Rendering.Camera());
        Add(typeof(global::PizzaRunner.Platform.Rendering.DirectionalLight), "DirectionalLight", "PizzaRunner.Platform.Rendering.DirectionalLight", HookSet.None, static () => new global::PizzaRunner.Platform.Rendering.DirectionalLight());
        Add(typeof(global::PizzaRunner.Platform.Rendering.MeshShape), "MeshShape", "PizzaRunner.Platform.Rendering.MeshShape", HookSet.None, static () => new global::PizzaRunner.Platform.Rendering.MeshShape());
        Add(typeof(global::PizzaRunner.Platform.Rendering.TextLabel3D), "TextLabel3D", "PizzaRunner.Platform.Rendering.TextLabel3D", HookSet.None, static () => new global::PizzaRunner.Platform.Rendering.TextLabel3D());
        Add(typeof(global::PizzaRunner.Platform.UI.Canvas), "Canvas", "PizzaRunner.Platform.UI.Canvas", HookSet.None, static () => new global::PizzaRunner.Platform.UI.Canvas());
        Add(typeof(global::PizzaRunner.Platform.UI.UiButton), "UiButton", "PizzaRunner.Platform.UI.UiButton", HookSet.None, static () => new global::PizzaRunner.Platform.UI.UiButton());
        Add(typeof(global::PizzaRunner.Platform.UI.UiClipRect), "UiClipRect", "PizzaRunner.Platform.UI.UiClipRect", HookSet.None, static () => new global::PizzaRunner.Platform.UI.UiClipRect());
        Add(typeof(global::PizzaRunner.Platform.UI.UiImage), "UiImage", "PizzaRunner.Platform.UI.UiImage", HookSet.None, static () => new global::PizzaRunner.Platform.UI.UiImage());
        Add(typeof(global::PizzaRunner.Platform.UI.UiRect), "UiRect", "PizzaRunner.Platform.UI.UiRect", HookSet.None, static () => new global::PizzaRunner.Platform.UI.UiRect());
        Add(typeof(global::PizzaRunner.Platform.UI.UiText), "UiText", "PizzaRunner.Platform.UI.UiText", HookSet.None, static () => new global::PizzaRunner.Platform.UI.UiText());
        Add(typeof(global::Pizza_Prop), "Pizza_Prop", "Pizza_Prop", HookSet.None, static () => new global::Pizza_Prop());
        Add(typeof(global::PlayerController), "PlayerController", "PlayerController", HookSet.Frame, static () => new global::PlayerController());
        Add(typeof(global::PoolLabel), "PoolLabel", "PoolLabel", HookSet.None, static () => new global::PoolLabel());
        Add(typeof(global::PropBase), "PropBase", "PropBase", HookSet.None, static () => new global::PropBase());
        Add(typeof(global::RandomDoor), "RandomDoor", "RandomDoor", HookSet.None, static () => new global::RandomDoor());
        Add(typeof(global::ReceiveArgsEvents), "ReceiveArgsEvents", "ReceiveArgsEvents", HookSet.None, static () => new global::ReceiveArgsEvents());
        Add(typeof(global::ScoreBoxHighlight), "ScoreBoxHighlight", "ScoreBoxHighlight", HookSet.Frame, static () => new global::ScoreBoxHighlight());
        Add(typeof(global::Stairs), "Stairs", "Stairs", HookSet.None, static () => new global::Stairs());
        Add(typeof(global::TagIDs), "TagIDs", "TagIDs", HookSet.None, static () => new global::TagIDs());
        Add(typeof(global::TrapDoor), "TrapDoor", "TrapDoor", HookSet.None, static () => new global::TrapDoor());
        Add(typeof(global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent), "UIPanelIgnoreComponent", "VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent", HookSet.None, static () => new global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent());
        Add(typeof(global::VeskFramework.AudioBtnUI), "AudioBtnUI", "VeskFramework.AudioBtnUI", HookSet.None, static () => new global::VeskFramework.AudioBtnUI());
        Add(typeof(global::VeskFramework.AudioManager), "AudioManager", "VeskFramework.AudioManager", HookSet.None, static () => new global::VeskFramework.AudioManager());
        Add(typeof(global::VeskFramework.BaseImage), "BaseImage", "VeskFramework.BaseImage", HookSet.None, static () => new global::VeskFramework.BaseImage());
        Add(typeof(global::VeskFramework.Bezier), "Bezier", "VeskFramework.Bezier", HookSet.Frame, static () => new global::VeskFramework.Bezier());
        Add(typeof(global::VeskFramework.CameraRenderShot), "CameraRenderShot", "VeskFramework.CameraRenderShot", HookSet.None, static () => new global::VeskFramework.CameraRenderShot());
        Add(typeof(global::VeskFramework.CircleImage), "CircleImage", "VeskFramework.CircleImage", HookSet.Frame, static () => new global::VeskFramework.CircleImage());
        Add(typeof(global::VeskFramework.CoinPanel), "CoinPanel", "VeskFramework.CoinPanel", HookSet.None, static () => new global::VeskFramework.CoinPanel());
        Add(typeof(global::VeskFramework.CoinPanelProperty), "CoinPanelProperty", "VeskFramework.CoinPanelProperty", HookSet.None, static () => new global::VeskFramework.CoinPanelProperty());
        Add(typeof(global::VeskFramework.CoinTween), "CoinTween", "VeskFramework.CoinTween", HookSet.Frame, static () => new global::VeskFramework.CoinTween());
        Add(typeof(global::VeskFramework.CoinTweenPanel), "CoinTweenPanel", "VeskFramework.CoinTweenPanel", HookSet.Started, static () => new global::VeskFramework.CoinTweenPanel());
        Add(typeof(global::VeskFramework.CoinTweenPanelProperty), "CoinTweenPanelProperty", "VeskFramework.CoinTweenPanelProperty", HookSet.None, static () => new global::VeskFramework.CoinTweenPanelProperty());
        Add(typeof(global::VeskFramework.ConfettiPanel), "ConfettiPanel", "VeskFramework.ConfettiPanel", HookSet.None, static () => new global::VeskFramework.ConfettiPanel());
        Add(typeof(global::VeskFramework.ConfettiPanelProperty), "ConfettiPanelProperty", "VeskFramework.ConfettiPanelProperty", HookSet.None, static () => new global::VeskFramework.ConfettiPanelProperty());
        Add(typeof(global::VeskFramework.ConfettiRain), "ConfettiRain", "VeskFramework.ConfettiRain", HookSet.Started | HookSet.Frame, static () => new global::VeskFramework.ConfettiRain());
        Add(typeof(global::VeskFramework.DeviceManager), "DeviceManager", "VeskFramework.DeviceManager", HookSet.None, static () => new global::VeskFramework.DeviceManager());
        Add(typeof(global::VeskFramework.FadeOnEnable), "FadeOnEnable", "VeskFramework.FadeOnEnable", HookSet.None, static () => new global::VeskFramework.FadeOnEnable());
        Add(typeof(global::VeskFramework.FailPanel), "FailPanel", "VeskFramework.FailPanel", HookSet.None, static () => new global::VeskFramework.FailPanel());
        Add(typeof(global::VeskFramework.FailPanelProperty), "FailPanelProperty", "VeskFramework.FailPanelProperty", HookSet.None, static () => new global::VeskFramework.FailPanelProperty());
        Add(typeof(global::VeskFramework.GameManager), "GameManager", "VeskFramework.GameManager", HookSet.None, static () => new global::VeskFramework.GameManager());
        Add(typeof(global::VeskFramework.GamePanel), "GamePanel", "VeskFramework.GamePanel", HookSet.Frame, static () => new global::VeskFramework.GamePanel());
        Add(typeof(global::VeskFramework.GamePanelProperty), "GamePanelProperty", "VeskFramework.GamePanelProperty", HookSet.None, static () => new global::VeskFramework.GamePanelProperty());
        Add(typeof(global::VeskFramework.GraphicEnabledMirror), "GraphicEnabledMirror", "VeskFramework.GraphicEnabledMirror", HookSet.AfterFrame, static () => new global::VeskFramework.GraphicEnabledMirror());
        Add(typeof(global::VeskFramework.HoleMaskPanel), "HoleMaskPanel", "VeskFramework.HoleMaskPanel", HookSet.Frame, static () => new global::VeskFramework.HoleMaskPanel());
        Add(typeof(global::VeskFramework.LevelBehaviour), "LevelBehaviour", "VeskFramework.LevelBehaviour", HookSet.Frame, static () => new global::VeskFramework.LevelBehaviour());
        Add(typeof(global::VeskFramework.LevelManager), "LevelManager", "VeskFramework.LevelManager", HookSet.None, static () => new global::VeskFramework.LevelManager());
        Add(typeof(global::VeskFramework.RenderCaptureDemo), "RenderCaptureDemo", "VeskFramework.RenderCaptureDemo", HookSet.Frame, static () => new global::VeskFramework.RenderCaptureDemo());
        Add(typeof(global::VeskFramework.ScreenShot), "ScreenShot", "VeskFramework.ScreenShot", HookSet.Frame, static () => new global::VeskFramework.ScreenShot());
        Add(typeof(global::VeskFramework.SetMatRenderQueue), "SetMatRenderQueue", "VeskFramework.SetMatRenderQueue", HookSet.Started, static () => new global::VeskFramework.SetMatRenderQueue());
        Add(typeof(global::VeskFramework.ShakeButton), "ShakeButton", "VeskFramework.ShakeButton", HookSet.Frame, static () => new global::VeskFramework.ShakeButton());
        Add(typeof(global::VeskFramework.ShowFps), "ShowFps", "VeskFramework.ShowFps", HookSet.Gui, static () => new global::VeskFramework.ShowFps());
        Add(typeof(global::VeskFramework.SlideGesture), "SlideGesture", "VeskFramework.SlideGesture", HookSet.Frame, static () => new global::VeskFramework.SlideGesture());
        Add(typeof(global::VeskFramework.TimeV), "TimeV", "VeskFramework.TimeV", HookSet.None, static () => new global::VeskFramework.TimeV());
        Add(typeof(global::VeskFramework.TimerManager), "TimerManager", "VeskFramework.TimerManager", HookSet.Frame, static () => new global::VeskFramework.TimerManager());
        Add(typeof(global::VeskFramework.TweenEventHandler), "TweenEventHandler", "VeskFramework.TweenEventHandler", HookSet.Frame, static () => new global::VeskFramework.TweenEventHandler());
        Add(typeof(global::VeskFramework.UIJumpTween), "UIJumpTween", "VeskFramework.UIJumpTween", HookSet.Started | HookSet.Frame, static () => new global::VeskFramework.UIJumpTween());
        Add(typeof(global::VeskFramework.UIManager), "UIManager", "VeskFramework.UIManager", HookSet.None, static () => new global::VeskFramework.UIManager());
        Add(typeof(global::VeskFramework.UnRegisterOnDestroyTrigger), "UnRegisterOnDestroyTrigger", "VeskFramework.UnRegisterOnDestroyTrigger", HookSet.None, static () => new global::VeskFramework.UnRegisterOnDestroyTrigger());
        Add(typeof(global::VeskFramework.VBasePanel), "VBasePanel", "VeskFramework.VBasePanel", HookSet.None, static () => new global::VeskFramework.VBasePanel());
        Add(typeof(global::VeskFramework.VibratorBtnUI), "VibratorBtnUI", "VeskFramework.VibratorBtnUI", HookSet.None, static () => new global::VeskFramework.VibratorBtnUI());
        Add(typeof(global::VeskFramework.VictoryPanel), "VictoryPanel", "VeskFramework.VictoryPanel", HookSet.Frame, static () => new global::VeskFramework.VictoryPanel());
        Add(typeof(global::VeskFramework.VictoryPanelProperty), "VictoryPanelProperty", "VeskFramework.VictoryPanelProperty", HookSet.None, static () => new global::VeskFramework.VictoryPanelProperty());
        Add(typeof(global::XRayBlockObject), "XRayBlockObject", "XRayBlockObject", HookSet.Started, static () => new global::XRayBlockObject());
        Add(typeof(global::XRayScanChecker), "XRayScanChecker", "XRayScanChecker", HookSet.Frame, static () => new global::XRayScanChecker());
    }

    private static void Add(Type type, string name, string fullName, HookSet hooks, Func<Component>? make)
    {
        ComponentTypes.Register(type, name, fullName);
        DeclaredComponents.Declare(type, hooks, make);
    }
}
