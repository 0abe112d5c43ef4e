// The component types templates may name, so that a name is found without looking through every
// type of every assembly. Written by NativeBuildRootsTests from the assemblies' types: rewrite with
// PIZZARUNNER_WRITE_NATIVE_ROOTS=1 dotnet test tests/Game.Tests --filter NativeBuildRootsTests
// Beside each type, its names, the per-frame hooks it overrides (as its first instance would tell
// them) and, for a build that cannot compile code as it runs, how to make one where its
// parameterless constructor can be named here (a build that compiles finds constructors quickly,
// and would compile each maker first).
using System.Runtime.CompilerServices;
using PizzaRunner.Platform.SceneGraph;
using PizzaRunner.Platform.Templates;

namespace PizzaRunner;

internal static class GameComponentTypes
{
    internal static void RegisterAll()
    {
        Add(typeof(global::BaseMono), "BaseMono", "BaseMono", HookSet.None);
        Add(typeof(global::CameraUnit), "CameraUnit", "CameraUnit", HookSet.Started);
        Add(typeof(global::ChangeNumberDoor), "ChangeNumberDoor", "ChangeNumberDoor", HookSet.None);
        Add(typeof(global::Client), "Client", "Client", HookSet.Frame);
        Add(typeof(global::CollisionExtend), "CollisionExtend", "CollisionExtend", HookSet.Started | HookSet.Frame);
        Add(typeof(global::CookingDoor), "CookingDoor", "CookingDoor", HookSet.None);
        Add(typeof(global::DataManager), "DataManager", "DataManager", HookSet.Started | HookSet.Frame);
        Add(typeof(global::Destination), "Destination", "Destination", HookSet.None);
        Add(typeof(global::FinaleCamera), "FinaleCamera", "FinaleCamera", HookSet.Frame);
        Add(typeof(global::GAInitializer), "GAInitializer", "GAInitializer", HookSet.Started);
        Add(typeof(global::GameApp), "GameApp", "GameApp", HookSet.None);
        Add(typeof(global::GodManager), "GodManager", "GodManager", HookSet.Frame);
        Add(typeof(global::Grade), "Grade", "Grade", HookSet.None);
        Add(typeof(global::HandController), "HandController", "HandController", HookSet.None);
        Add(typeof(global::Managers), "Managers", "Managers", HookSet.None);
        Add(typeof(global::MonoManager), "MonoManager", "MonoManager", HookSet.Frame | HookSet.PhysicsStep | HookSet.AfterFrame);
        Add(typeof(global::ObjectPool), "ObjectPool", "ObjectPool", HookSet.None);
        Add(typeof(global::ObjectPoolManager), "ObjectPoolManager", "ObjectPoolManager", HookSet.None);
        Add(typeof(global::Pizza), "Pizza", "Pizza", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.Audio.SoundSource), "SoundSource", "PizzaRunner.Platform.Audio.SoundSource", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel), "FrameRateLabel", "PizzaRunner.Platform.Desktop.Demo.FrameRateLabel", HookSet.Frame | HookSet.Gui);
        Add(typeof(global::PizzaRunner.Platform.Desktop.Demo.Spinner), "Spinner", "PizzaRunner.Platform.Desktop.Demo.Spinner", HookSet.Started | HookSet.Frame);
        Add(typeof(global::PizzaRunner.Platform.Physics.BoxCollider), "BoxCollider", "PizzaRunner.Platform.Physics.BoxCollider", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.Physics.CapsuleCollider), "CapsuleCollider", "PizzaRunner.Platform.Physics.CapsuleCollider", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.Physics.PhysicsBody), "PhysicsBody", "PizzaRunner.Platform.Physics.PhysicsBody", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.Physics.SphereCollider), "SphereCollider", "PizzaRunner.Platform.Physics.SphereCollider", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.Rendering.Camera), "Camera", "PizzaRunner.Platform.Rendering.Camera", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.Rendering.DirectionalLight), "DirectionalLight", "PizzaRunner.Platform.Rendering.DirectionalLight", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.Rendering.MeshShape), "MeshShape", "PizzaRunner.Platform.Rendering.MeshShape", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.Rendering.TextLabel3D), "TextLabel3D", "PizzaRunner.Platform.Rendering.TextLabel3D", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.UI.Canvas), "Canvas", "PizzaRunner.Platform.UI.Canvas", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.UI.UiButton), "UiButton", "PizzaRunner.Platform.UI.UiButton", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.UI.UiClipRect), "UiClipRect", "PizzaRunner.Platform.UI.UiClipRect", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.UI.UiImage), "UiImage", "PizzaRunner.Platform.UI.UiImage", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.UI.UiRect), "UiRect", "PizzaRunner.Platform.UI.UiRect", HookSet.None);
        Add(typeof(global::PizzaRunner.Platform.UI.UiText), "UiText", "PizzaRunner.Platform.UI.UiText", HookSet.None);
        Add(typeof(global::Pizza_Prop), "Pizza_Prop", "Pizza_Prop", HookSet.None);
        Add(typeof(global::PlayerController), "PlayerController", "PlayerController", HookSet.Frame);
        Add(typeof(global::PoolLabel), "PoolLabel", "PoolLabel", HookSet.None);
        Add(typeof(global::PropBase), "PropBase", "PropBase", HookSet.None);
        Add(typeof(global::RandomDoor), "RandomDoor", "RandomDoor", HookSet.None);
        Add(typeof(global::ReceiveArgsEvents), "ReceiveArgsEvents", "ReceiveArgsEvents", HookSet.None);
        Add(typeof(global::ScoreBoxHighlight), "ScoreBoxHighlight", "ScoreBoxHighlight", HookSet.Frame);
        Add(typeof(global::Stairs), "Stairs", "Stairs", HookSet.None);
        Add(typeof(global::TagIDs), "TagIDs", "TagIDs", HookSet.None);
        Add(typeof(global::TrapDoor), "TrapDoor", "TrapDoor", HookSet.None);
        Add(typeof(global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent), "UIPanelIgnoreComponent", "VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent", HookSet.None);
        Add(typeof(global::VeskFramework.AudioBtnUI), "AudioBtnUI", "VeskFramework.AudioBtnUI", HookSet.None);
        Add(typeof(global::VeskFramework.AudioManager), "AudioManager", "VeskFramework.AudioManager", HookSet.None);
        Add(typeof(global::VeskFramework.BaseImage), "BaseImage", "VeskFramework.BaseImage", HookSet.None);
        Add(typeof(global::VeskFramework.Bezier), "Bezier", "VeskFramework.Bezier", HookSet.Frame);
        Add(typeof(global::VeskFramework.CameraRenderShot), "CameraRenderShot", "VeskFramework.CameraRenderShot", HookSet.None);
        Add(typeof(global::VeskFramework.CircleImage), "CircleImage", "VeskFramework.CircleImage", HookSet.Frame);
        Add(typeof(global::VeskFramework.CoinPanel), "CoinPanel", "VeskFramework.CoinPanel", HookSet.None);
        Add(typeof(global::VeskFramework.CoinPanelProperty), "CoinPanelProperty", "VeskFramework.CoinPanelProperty", HookSet.None);
        Add(typeof(global::VeskFramework.CoinTween), "CoinTween", "VeskFramework.CoinTween", HookSet.Frame);
        Add(typeof(global::VeskFramework.CoinTweenPanel), "CoinTweenPanel", "VeskFramework.CoinTweenPanel", HookSet.Started);
        Add(typeof(global::VeskFramework.CoinTweenPanelProperty), "CoinTweenPanelProperty", "VeskFramework.CoinTweenPanelProperty", HookSet.None);
        Add(typeof(global::VeskFramework.ConfettiPanel), "ConfettiPanel", "VeskFramework.ConfettiPanel", HookSet.None);
        Add(typeof(global::VeskFramework.ConfettiPanelProperty), "ConfettiPanelProperty", "VeskFramework.ConfettiPanelProperty", HookSet.None);
        Add(typeof(global::VeskFramework.ConfettiRain), "ConfettiRain", "VeskFramework.ConfettiRain", HookSet.Started | HookSet.Frame);
        Add(typeof(global::VeskFramework.DeviceManager), "DeviceManager", "VeskFramework.DeviceManager", HookSet.None);
        Add(typeof(global::VeskFramework.FadeOnEnable), "FadeOnEnable", "VeskFramework.FadeOnEnable", HookSet.None);
        Add(typeof(global::VeskFramework.FailPanel), "FailPanel", "VeskFramework.FailPanel", HookSet.None);
        Add(typeof(global::VeskFramework.FailPanelProperty), "FailPanelProperty", "VeskFramework.FailPanelProperty", HookSet.None);
        Add(typeof(global::VeskFramework.GameManager), "GameManager", "VeskFramework.GameManager", HookSet.None);
        Add(typeof(global::VeskFramework.GamePanel), "GamePanel", "VeskFramework.GamePanel", HookSet.Frame);
        Add(typeof(global::VeskFramework.GamePanelProperty), "GamePanelProperty", "VeskFramework.GamePanelProperty", HookSet.None);
        Add(typeof(global::VeskFramework.GraphicEnabledMirror), "GraphicEnabledMirror", "VeskFramework.GraphicEnabledMirror", HookSet.AfterFrame);
        Add(typeof(global::VeskFramework.HoleMaskPanel), "HoleMaskPanel", "VeskFramework.HoleMaskPanel", HookSet.Frame);
        Add(typeof(global::VeskFramework.LevelBehaviour), "LevelBehaviour", "VeskFramework.LevelBehaviour", HookSet.Frame);
        Add(typeof(global::VeskFramework.LevelManager), "LevelManager", "VeskFramework.LevelManager", HookSet.None);
        Add(typeof(global::VeskFramework.RenderCaptureDemo), "RenderCaptureDemo", "VeskFramework.RenderCaptureDemo", HookSet.Frame);
        Add(typeof(global::VeskFramework.ScreenShot), "ScreenShot", "VeskFramework.ScreenShot", HookSet.Frame);
        Add(typeof(global::VeskFramework.SetMatRenderQueue), "SetMatRenderQueue", "VeskFramework.SetMatRenderQueue", HookSet.Started);
        Add(typeof(global::VeskFramework.ShakeButton), "ShakeButton", "VeskFramework.ShakeButton", HookSet.Frame);
        Add(typeof(global::VeskFramework.ShowFps), "ShowFps", "VeskFramework.ShowFps", HookSet.Gui);
        Add(typeof(global::VeskFramework.SlideGesture), "SlideGesture", "VeskFramework.SlideGesture", HookSet.Frame);
        Add(typeof(global::VeskFramework.TimeV), "TimeV", "VeskFramework.TimeV", HookSet.None);
        Add(typeof(global::VeskFramework.TimerManager), "TimerManager", "VeskFramework.TimerManager", HookSet.Frame);
        Add(typeof(global::VeskFramework.TweenEventHandler), "TweenEventHandler", "VeskFramework.TweenEventHandler", HookSet.Frame);
        Add(typeof(global::VeskFramework.UIJumpTween), "UIJumpTween", "VeskFramework.UIJumpTween", HookSet.Started | HookSet.Frame);
        Add(typeof(global::VeskFramework.UIManager), "UIManager", "VeskFramework.UIManager", HookSet.None);
        Add(typeof(global::VeskFramework.UnRegisterOnDestroyTrigger), "UnRegisterOnDestroyTrigger", "VeskFramework.UnRegisterOnDestroyTrigger", HookSet.None);
        Add(typeof(global::VeskFramework.VBasePanel), "VBasePanel", "VeskFramework.VBasePanel", HookSet.None);
        Add(typeof(global::VeskFramework.VibratorBtnUI), "VibratorBtnUI", "VeskFramework.VibratorBtnUI", HookSet.None);
        Add(typeof(global::VeskFramework.VictoryPanel), "VictoryPanel", "VeskFramework.VictoryPanel", HookSet.Frame);
        Add(typeof(global::VeskFramework.VictoryPanelProperty), "VictoryPanelProperty", "VeskFramework.VictoryPanelProperty", HookSet.None);
        Add(typeof(global::XRayBlockObject), "XRayBlockObject", "XRayBlockObject", HookSet.Started);
        Add(typeof(global::XRayScanChecker), "XRayScanChecker", "XRayScanChecker", HookSet.Frame);
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            AddMakers();
    }

    private static void Add(Type type, string name, string fullName, HookSet hooks)
    {
        ComponentTypes.Register(type, name, fullName);
        DeclaredComponents.Declare(type, hooks);
    }

    private static void AddMakers()
    {
        DeclaredComponents.DeclareMaker(typeof(global::BaseMono), static () => new global::BaseMono());
        DeclaredComponents.DeclareMaker(typeof(global::CameraUnit), static () => new global::CameraUnit());
        DeclaredComponents.DeclareMaker(typeof(global::ChangeNumberDoor), static () => new global::ChangeNumberDoor());
        DeclaredComponents.DeclareMaker(typeof(global::Client), static () => new global::Client());
        DeclaredComponents.DeclareMaker(typeof(global::CollisionExtend), static () => new global::CollisionExtend());
        DeclaredComponents.DeclareMaker(typeof(global::CookingDoor), static () => new global::CookingDoor());
        DeclaredComponents.DeclareMaker(typeof(global::DataManager), static () => new global::DataManager());
        DeclaredComponents.DeclareMaker(typeof(global::Destination), static () => new global::Destination());
        DeclaredComponents.DeclareMaker(typeof(global::FinaleCamera), static () => new global::FinaleCamera());
        DeclaredComponents.DeclareMaker(typeof(global::GAInitializer), static () => new global::GAInitializer());
        DeclaredComponents.DeclareMaker(typeof(global::GameApp), static () => new global::GameApp());
        DeclaredComponents.DeclareMaker(typeof(global::GodManager), static () => new global::GodManager());
        DeclaredComponents.DeclareMaker(typeof(global::Grade), static () => new global::Grade());
        DeclaredComponents.DeclareMaker(typeof(global::HandController), static () => new global::HandController());
        DeclaredComponents.DeclareMaker(typeof(global::Managers), static () => new global::Managers());
        DeclaredComponents.DeclareMaker(typeof(global::MonoManager), static () => new global::MonoManager());
        DeclaredComponents.DeclareMaker(typeof(global::ObjectPool), static () => new global::ObjectPool());
        DeclaredComponents.DeclareMaker(typeof(global::ObjectPoolManager), static () => new global::ObjectPoolManager());
        DeclaredComponents.DeclareMaker(typeof(global::Pizza), static () => new global::Pizza());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Audio.SoundSource), static () => new global::PizzaRunner.Platform.Audio.SoundSource());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel), static () => new global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Desktop.Demo.Spinner), static () => new global::PizzaRunner.Platform.Desktop.Demo.Spinner());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Physics.BoxCollider), static () => new global::PizzaRunner.Platform.Physics.BoxCollider());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Physics.CapsuleCollider), static () => new global::PizzaRunner.Platform.Physics.CapsuleCollider());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Physics.PhysicsBody), static () => new global::PizzaRunner.Platform.Physics.PhysicsBody());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Physics.SphereCollider), static () => new global::PizzaRunner.Platform.Physics.SphereCollider());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Rendering.Camera), static () => new global::PizzaRunner.Platform.Rendering.Camera());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Rendering.DirectionalLight), static () => new global::PizzaRunner.Platform.Rendering.DirectionalLight());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Rendering.MeshShape), static () => new global::PizzaRunner.Platform.Rendering.MeshShape());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.Rendering.TextLabel3D), static () => new global::PizzaRunner.Platform.Rendering.TextLabel3D());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.UI.Canvas), static () => new global::PizzaRunner.Platform.UI.Canvas());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.UI.UiButton), static () => new global::PizzaRunner.Platform.UI.UiButton());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.UI.UiClipRect), static () => new global::PizzaRunner.Platform.UI.UiClipRect());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.UI.UiImage), static () => new global::PizzaRunner.Platform.UI.UiImage());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.UI.UiRect), static () => new global::PizzaRunner.Platform.UI.UiRect());
        DeclaredComponents.DeclareMaker(typeof(global::PizzaRunner.Platform.UI.UiText), static () => new global::PizzaRunner.Platform.UI.UiText());
        DeclaredComponents.DeclareMaker(typeof(global::Pizza_Prop), static () => new global::Pizza_Prop());
        DeclaredComponents.DeclareMaker(typeof(global::PlayerController), static () => new global::PlayerController());
        DeclaredComponents.DeclareMaker(typeof(global::PoolLabel), static () => new global::PoolLabel());
        DeclaredComponents.DeclareMaker(typeof(global::PropBase), static () => new global::PropBase());
        DeclaredComponents.DeclareMaker(typeof(global::RandomDoor), static () => new global::RandomDoor());
        DeclaredComponents.DeclareMaker(typeof(global::ReceiveArgsEvents), static () => new global::ReceiveArgsEvents());
        DeclaredComponents.DeclareMaker(typeof(global::ScoreBoxHighlight), static () => new global::ScoreBoxHighlight());
        DeclaredComponents.DeclareMaker(typeof(global::Stairs), static () => new global::Stairs());
        DeclaredComponents.DeclareMaker(typeof(global::TagIDs), static () => new global::TagIDs());
        DeclaredComponents.DeclareMaker(typeof(global::TrapDoor), static () => new global::TrapDoor());
        DeclaredComponents.DeclareMaker(typeof(global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent), static () => new global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.AudioBtnUI), static () => new global::VeskFramework.AudioBtnUI());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.AudioManager), static () => new global::VeskFramework.AudioManager());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.BaseImage), static () => new global::VeskFramework.BaseImage());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.Bezier), static () => new global::VeskFramework.Bezier());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.CameraRenderShot), static () => new global::VeskFramework.CameraRenderShot());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.CircleImage), static () => new global::VeskFramework.CircleImage());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.CoinPanel), static () => new global::VeskFramework.CoinPanel());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.CoinPanelProperty), static () => new global::VeskFramework.CoinPanelProperty());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.CoinTween), static () => new global::VeskFramework.CoinTween());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.CoinTweenPanel), static () => new global::VeskFramework.CoinTweenPanel());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.CoinTweenPanelProperty), static () => new global::VeskFramework.CoinTweenPanelProperty());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.ConfettiPanel), static () => new global::VeskFramework.ConfettiPanel());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.ConfettiPanelProperty), static () => new global::VeskFramework.ConfettiPanelProperty());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.ConfettiRain), static () => new global::VeskFramework.ConfettiRain());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.DeviceManager), static () => new global::VeskFramework.DeviceManager());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.FadeOnEnable), static () => new global::VeskFramework.FadeOnEnable());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.FailPanel), static () => new global::VeskFramework.FailPanel());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.FailPanelProperty), static () => new global::VeskFramework.FailPanelProperty());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.GameManager), static () => new global::VeskFramework.GameManager());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.GamePanel), static () => new global::VeskFramework.GamePanel());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.GamePanelProperty), static () => new global::VeskFramework.GamePanelProperty());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.GraphicEnabledMirror), static () => new global::VeskFramework.GraphicEnabledMirror());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.HoleMaskPanel), static () => new global::VeskFramework.HoleMaskPanel());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.LevelBehaviour), static () => new global::VeskFramework.LevelBehaviour());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.LevelManager), static () => new global::VeskFramework.LevelManager());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.RenderCaptureDemo), static () => new global::VeskFramework.RenderCaptureDemo());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.ScreenShot), static () => new global::VeskFramework.ScreenShot());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.SetMatRenderQueue), static () => new global::VeskFramework.SetMatRenderQueue());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.ShakeButton), static () => new global::VeskFramework.ShakeButton());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.ShowFps), static () => new global::VeskFramework.ShowFps());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.SlideGesture), static () => new global::VeskFramework.SlideGesture());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.TimeV), static () => new global::VeskFramework.TimeV());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.TimerManager), static () => new global::VeskFramework.TimerManager());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.TweenEventHandler), static () => new global::VeskFramework.TweenEventHandler());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.UIJumpTween), static () => new global::VeskFramework.UIJumpTween());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.UIManager), static () => new global::VeskFramework.UIManager());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.UnRegisterOnDestroyTrigger), static () => new global::VeskFramework.UnRegisterOnDestroyTrigger());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.VBasePanel), static () => new global::VeskFramework.VBasePanel());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.VibratorBtnUI), static () => new global::VeskFramework.VibratorBtnUI());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.VictoryPanel), static () => new global::VeskFramework.VictoryPanel());
        DeclaredComponents.DeclareMaker(typeof(global::VeskFramework.VictoryPanelProperty), static () => new global::VeskFramework.VictoryPanelProperty());
        DeclaredComponents.DeclareMaker(typeof(global::XRayBlockObject), static () => new global::XRayBlockObject());
        DeclaredComponents.DeclareMaker(typeof(global::XRayScanChecker), static () => new global::XRayScanChecker());
    }
}
