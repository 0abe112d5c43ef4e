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
        AddCopiers();
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            AddMakers();
            AddSavedFields();
        }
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

    private static void AddSavedFields()
    {
        DeclaredComponents.DeclareSavedFields(typeof(global::BaseMono));
        DeclaredComponents.DeclareSavedFields(typeof(global::CameraUnit));
        DeclaredComponents.DeclareSavedFields(typeof(global::ChangeNumberDoor), "leftDoorChangeNumber", "rightDoorChangeNumber", "leftDoorNumber", "rightDoorNumbers", "moving", "fromX", "toX");
        DeclaredComponents.DeclareSavedFields(typeof(global::Client), "pos", "needNumber");
        DeclaredComponents.DeclareSavedFields(typeof(global::CollisionExtend));
        DeclaredComponents.DeclareSavedFields(typeof(global::CookingDoor), "leftDoorOutPut", "rightDoorOupPut", "leftDoorName", "rightDoorName");
        DeclaredComponents.DeclareSavedFields(typeof(global::DataManager));
        DeclaredComponents.DeclareSavedFields(typeof(global::Destination));
        DeclaredComponents.DeclareSavedFields(typeof(global::FinaleCamera), "tiltUp", "duration");
        DeclaredComponents.DeclareSavedFields(typeof(global::GAInitializer));
        DeclaredComponents.DeclareSavedFields(typeof(global::GameApp));
        DeclaredComponents.DeclareSavedFields(typeof(global::GodManager));
        DeclaredComponents.DeclareSavedFields(typeof(global::Grade), "boxs");
        DeclaredComponents.DeclareSavedFields(typeof(global::HandController), "pizzaPos");
        DeclaredComponents.DeclareSavedFields(typeof(global::Managers));
        DeclaredComponents.DeclareSavedFields(typeof(global::MonoManager));
        DeclaredComponents.DeclareSavedFields(typeof(global::ObjectPool), "label", "initialQuantity", "maxQuantity");
        DeclaredComponents.DeclareSavedFields(typeof(global::ObjectPoolManager));
        DeclaredComponents.DeclareSavedFields(typeof(global::Pizza), "moving", "endPos");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Audio.SoundSource), "clip", "loop", "volume");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel), "fontSize", "color");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Desktop.Demo.Spinner), "speed", "bob");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Physics.BoxCollider), "size");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Physics.CapsuleCollider), "radius", "height", "axis");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Physics.Collider), "center", "isTrigger");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Physics.PhysicsBody), "mass", "useGravity", "isKinematic", "velocity");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Physics.SphereCollider), "radius");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Rendering.Camera), "fieldOfView", "orthographic", "orthographicSize", "nearClip", "farClip", "backgroundColor", "cullingMask", "main");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Rendering.DirectionalLight), "color", "intensity", "ambientColor");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Rendering.MeshShape), "kind", "mesh", "color", "texture", "transparent", "renderQueue", "blobShadow");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Rendering.TextLabel3D), "text", "fontSize", "color", "alignment", "font");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.Canvas), "renderMode", "camera", "referenceResolution", "scaleMode", "matchWidthOrHeight", "referencePixelsPerUnit", "planeDistance", "sortingOrder");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiButton), "onClick", "interactable", "targetGraphic", "pressedTint", "disabledTint");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiClipRect));
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiGraphic), "color", "raycastTarget");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiImage), "sprite", "fillMethod", "fillAmount", "fillOrigin", "fillClockwise", "preserveAspect");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiMeshGraphic));
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiRect), "anchorMin", "anchorMax", "pivot", "sizeDelta", "anchoredPosition", "placedAt", "placed");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiText), "text", "font", "fontSize", "alignment", "overflow");
        DeclaredComponents.DeclareSavedFields(typeof(global::Pizza_Prop));
        DeclaredComponents.DeclareSavedFields(typeof(global::PlayerController), "leftHand", "rightHand", "inter", "speed", "leftHandController", "rightHandController", "canMove");
        DeclaredComponents.DeclareSavedFields(typeof(global::PoolLabel), "label");
        DeclaredComponents.DeclareSavedFields(typeof(global::PropBase));
        DeclaredComponents.DeclareSavedFields(typeof(global::RandomDoor), "hand", "moving", "fromX", "toX");
        DeclaredComponents.DeclareSavedFields(typeof(global::ReceiveArgsEvents));
        DeclaredComponents.DeclareSavedFields(typeof(global::ScoreBoxHighlight), "block", "shapes", "label", "glowColor", "labelGlowColor", "pulseRate", "reachBehind", "labelSwell");
        DeclaredComponents.DeclareSavedFields(typeof(global::Stairs), "endPos");
        DeclaredComponents.DeclareSavedFields(typeof(global::TagIDs));
        DeclaredComponents.DeclareSavedFields(typeof(global::TrapDoor), "leftDoorHeight", "rightDoorHeight", "leftTrapDoor", "rightTrapDoor");
        DeclaredComponents.DeclareSavedFields(typeof(global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent), "ignoreSelf", "ignoreChildren");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.AudioBtnUI), "audioOnSprite", "audioOffSprite");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.AudioManager), "audioClips");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.BaseImage), "m_Sprite");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.Bezier), "trans", "p0", "p1", "p2", "timer", "ztime");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.CameraRenderShot), "_camera", "shotMode", "path", "skinmesh", "meshs");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.CircleImage), "fillPercent", "fill", "thickness", "segements");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.CoinPanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.CoinPanelProperty));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.CoinTween));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.CoinTweenPanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.CoinTweenPanelProperty));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.ConfettiPanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.ConfettiPanelProperty));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.ConfettiRain), "sprites", "colors", "count", "pieceSize", "scaleRange", "gravity", "fallSpeed", "sway", "spin", "burstDepth", "seed");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.DeviceManager));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.FadeOnEnable), "fromAlpha", "toAlpha", "duration");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.FailPanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.FailPanelProperty));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.GameManager), "gameStage");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.GamePanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.GamePanelProperty));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.GraphicEnabledMirror), "source");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.HoleMaskPanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.LevelBehaviour), "playTimer", "pizzaNumber");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.LevelManager), "levelParent");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.MonoSingleton<global::GodManager>));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.MonoSingleton<global::MonoManager>));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.MonoSingleton<global::ObjectPoolManager>));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.MonoSingleton<global::VeskFramework.AudioManager>));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.MonoSingleton<global::VeskFramework.DeviceManager>));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.MonoSingleton<global::VeskFramework.GameManager>));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.MonoSingleton<global::VeskFramework.LevelManager>));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.MonoSingleton<global::VeskFramework.TimerManager>));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.MonoSingleton<global::VeskFramework.UIManager>));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.RenderCaptureDemo));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.ScreenShot));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.SetMatRenderQueue), "queue");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.ShakeButton), "rotAng", "rotDur", "scaleTo", "isEnableAutoShake");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.ShowFps), "style");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.SlideGesture));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.TimeV));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.TimerManager));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.TweenEventHandler), "owner", "original", "target", "field", "rate", "start", "time");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.UIJumpTween), "delayTime", "loopbase", "scaleX", "scaleY", "hight", "active");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.UIManager));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.UnRegisterOnDestroyTrigger));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.VBasePanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.VibratorBtnUI), "vibratorOnSprite", "vibratorOffSprite");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.VictoryPanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.VictoryPanelProperty));
        DeclaredComponents.DeclareSavedFields(typeof(global::XRayBlockObject), "Queue");
        DeclaredComponents.DeclareSavedFields(typeof(global::XRayScanChecker), "_cameraTrans", "progressImg", "boxCastCenter", "boxCastHalfWidth", "castDis", "castLayerMask", "onScanCompleteWithCollider", "onScanComplete");
    }

    // Copiers of the saved fields, step for step as the copier compiled at run time copies them.
    private static void AddCopiers()
    {
        DeclaredCopiers.Declare(typeof(global::BaseMono), CopyBaseMono);
        DeclaredCopiers.Declare(typeof(global::CameraUnit), CopyCameraUnit);
        DeclaredCopiers.Declare(typeof(global::ChangeNumberDoor), CopyChangeNumberDoor);
        DeclaredCopiers.Declare(typeof(global::Client), CopyClient);
        DeclaredCopiers.Declare(typeof(global::CollisionExtend), CopyCollisionExtend);
        DeclaredCopiers.Declare(typeof(global::CookingDoor), CopyCookingDoor);
        DeclaredCopiers.Declare(typeof(global::DataManager), CopyDataManager);
        DeclaredCopiers.Declare(typeof(global::Destination), CopyDestination);
        DeclaredCopiers.Declare(typeof(global::FinaleCamera), CopyFinaleCamera);
        DeclaredCopiers.Declare(typeof(global::GAInitializer), CopyGAInitializer);
        DeclaredCopiers.Declare(typeof(global::GameApp), CopyGameApp);
        DeclaredCopiers.Declare(typeof(global::GodManager), CopyGodManager);
        DeclaredCopiers.Declare(typeof(global::Grade), CopyGrade);
        DeclaredCopiers.Declare(typeof(global::HandController), CopyHandController);
        DeclaredCopiers.Declare(typeof(global::Managers), CopyManagers);
        DeclaredCopiers.Declare(typeof(global::MonoManager), CopyMonoManager);
        DeclaredCopiers.Declare(typeof(global::ObjectPool), CopyObjectPool);
        DeclaredCopiers.Declare(typeof(global::ObjectPoolManager), CopyObjectPoolManager);
        DeclaredCopiers.Declare(typeof(global::Pizza), CopyPizza);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Audio.SoundSource), CopyPizzaRunner_Platform_Audio_SoundSource);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel), CopyPizzaRunner_Platform_Desktop_Demo_FrameRateLabel);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Desktop.Demo.Spinner), CopyPizzaRunner_Platform_Desktop_Demo_Spinner);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Physics.BoxCollider), CopyPizzaRunner_Platform_Physics_BoxCollider);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Physics.CapsuleCollider), CopyPizzaRunner_Platform_Physics_CapsuleCollider);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Physics.PhysicsBody), CopyPizzaRunner_Platform_Physics_PhysicsBody);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Physics.SphereCollider), CopyPizzaRunner_Platform_Physics_SphereCollider);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Rendering.Camera), CopyPizzaRunner_Platform_Rendering_Camera);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Rendering.DirectionalLight), CopyPizzaRunner_Platform_Rendering_DirectionalLight);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Rendering.MeshShape), CopyPizzaRunner_Platform_Rendering_MeshShape);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Rendering.TextLabel3D), CopyPizzaRunner_Platform_Rendering_TextLabel3D);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.Canvas), CopyPizzaRunner_Platform_UI_Canvas);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiButton), CopyPizzaRunner_Platform_UI_UiButton);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiClipRect), CopyPizzaRunner_Platform_UI_UiClipRect);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiImage), CopyPizzaRunner_Platform_UI_UiImage);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiRect), CopyPizzaRunner_Platform_UI_UiRect);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiText), CopyPizzaRunner_Platform_UI_UiText);
        DeclaredCopiers.Declare(typeof(global::Pizza_Prop), CopyPizza_Prop);
        DeclaredCopiers.Declare(typeof(global::PlayerController), CopyPlayerController);
        DeclaredCopiers.Declare(typeof(global::PoolLabel), CopyPoolLabel);
        DeclaredCopiers.Declare(typeof(global::PropBase), CopyPropBase);
        DeclaredCopiers.Declare(typeof(global::RandomDoor), CopyRandomDoor);
        DeclaredCopiers.Declare(typeof(global::ReceiveArgsEvents), CopyReceiveArgsEvents);
        DeclaredCopiers.Declare(typeof(global::ScoreBoxHighlight), CopyScoreBoxHighlight);
        DeclaredCopiers.Declare(typeof(global::Stairs), CopyStairs);
        DeclaredCopiers.Declare(typeof(global::TagIDs), CopyTagIDs);
        DeclaredCopiers.Declare(typeof(global::TrapDoor), CopyTrapDoor);
        DeclaredCopiers.Declare(typeof(global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent), CopyVESK_KIT_VeskFramework_Managers_UIManager_Base_UIPanelIgnoreComponent);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.AudioBtnUI), CopyVeskFramework_AudioBtnUI);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.AudioManager), CopyVeskFramework_AudioManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.BaseImage), CopyVeskFramework_BaseImage);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.Bezier), CopyVeskFramework_Bezier);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CameraRenderShot), CopyVeskFramework_CameraRenderShot);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CircleImage), CopyVeskFramework_CircleImage);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinPanel), CopyVeskFramework_CoinPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinPanelProperty), CopyVeskFramework_CoinPanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinTween), CopyVeskFramework_CoinTween);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinTweenPanel), CopyVeskFramework_CoinTweenPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinTweenPanelProperty), CopyVeskFramework_CoinTweenPanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ConfettiPanel), CopyVeskFramework_ConfettiPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ConfettiPanelProperty), CopyVeskFramework_ConfettiPanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ConfettiRain), CopyVeskFramework_ConfettiRain);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.DeviceManager), CopyVeskFramework_DeviceManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.FadeOnEnable), CopyVeskFramework_FadeOnEnable);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.FailPanel), CopyVeskFramework_FailPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.FailPanelProperty), CopyVeskFramework_FailPanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.GameManager), CopyVeskFramework_GameManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.GamePanel), CopyVeskFramework_GamePanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.GamePanelProperty), CopyVeskFramework_GamePanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.GraphicEnabledMirror), CopyVeskFramework_GraphicEnabledMirror);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.HoleMaskPanel), CopyVeskFramework_HoleMaskPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.LevelBehaviour), CopyVeskFramework_LevelBehaviour);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.LevelManager), CopyVeskFramework_LevelManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.RenderCaptureDemo), CopyVeskFramework_RenderCaptureDemo);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ScreenShot), CopyVeskFramework_ScreenShot);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.SetMatRenderQueue), CopyVeskFramework_SetMatRenderQueue);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ShakeButton), CopyVeskFramework_ShakeButton);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ShowFps), CopyVeskFramework_ShowFps);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.SlideGesture), CopyVeskFramework_SlideGesture);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.TimeV), CopyVeskFramework_TimeV);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.TimerManager), CopyVeskFramework_TimerManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.TweenEventHandler), CopyVeskFramework_TweenEventHandler);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.UIJumpTween), CopyVeskFramework_UIJumpTween);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.UIManager), CopyVeskFramework_UIManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.UnRegisterOnDestroyTrigger), CopyVeskFramework_UnRegisterOnDestroyTrigger);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.VBasePanel), CopyVeskFramework_VBasePanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.VibratorBtnUI), CopyVeskFramework_VibratorBtnUI);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.VictoryPanel), CopyVeskFramework_VictoryPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.VictoryPanelProperty), CopyVeskFramework_VictoryPanelProperty);
        DeclaredCopiers.Declare(typeof(global::XRayBlockObject), CopyXRayBlockObject);
        DeclaredCopiers.Declare(typeof(global::XRayScanChecker), CopyXRayScanChecker);
    }

    private static void CopyBaseMono(object from, object to, CopyContext copy)
    {
    }

    private static void CopyCameraUnit(object from, object to, CopyContext copy)
    {
    }

    private static void CopyChangeNumberDoor(object from, object to, CopyContext copy)
    {
        var a = (global::ChangeNumberDoor)from;
        var b = (global::ChangeNumberDoor)to;
        b.leftDoorChangeNumber = a.leftDoorChangeNumber;
        b.rightDoorChangeNumber = a.rightDoorChangeNumber;
        b.leftDoorNumber = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.leftDoorNumber)!;
        b.rightDoorNumbers = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.rightDoorNumbers)!;
        b.moving = a.moving;
        b.fromX = a.fromX;
        b.toX = a.toX;
    }

    private static void CopyClient(object from, object to, CopyContext copy)
    {
        var a = (global::Client)from;
        var b = (global::Client)to;
        b.pos = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.pos)!;
        b.needNumber = a.needNumber;
    }

    private static void CopyCollisionExtend(object from, object to, CopyContext copy)
    {
    }

    private static void CopyCookingDoor(object from, object to, CopyContext copy)
    {
        var a = (global::CookingDoor)from;
        var b = (global::CookingDoor)to;
        b.leftDoorOutPut = a.leftDoorOutPut;
        b.rightDoorOupPut = a.rightDoorOupPut;
        b.leftDoorName = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.leftDoorName)!;
        b.rightDoorName = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.rightDoorName)!;
    }

    private static void CopyDataManager(object from, object to, CopyContext copy)
    {
    }

    private static void CopyDestination(object from, object to, CopyContext copy)
    {
    }

    private static void CopyFinaleCamera(object from, object to, CopyContext copy)
    {
        var a = (global::FinaleCamera)from;
        var b = (global::FinaleCamera)to;
        b.tiltUp = a.tiltUp;
        b.duration = a.duration;
    }

    private static void CopyGAInitializer(object from, object to, CopyContext copy)
    {
    }

    private static void CopyGameApp(object from, object to, CopyContext copy)
    {
    }

    private static void CopyGodManager(object from, object to, CopyContext copy)
    {
    }

    private static void CopyGrade(object from, object to, CopyContext copy)
    {
        var a = (global::Grade)from;
        var b = (global::Grade)to;
        b.boxs = copy.CopyList<global::PizzaRunner.Platform.SceneGraph.Transform>(a.boxs, b.boxs)!;
    }

    private static void CopyHandController(object from, object to, CopyContext copy)
    {
        var a = (global::HandController)from;
        var b = (global::HandController)to;
        b.pizzaPos = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.pizzaPos)!;
    }

    private static void CopyManagers(object from, object to, CopyContext copy)
    {
    }

    private static void CopyMonoManager(object from, object to, CopyContext copy)
    {
    }

    private static void CopyObjectPool(object from, object to, CopyContext copy)
    {
        var a = (global::ObjectPool)from;
        var b = (global::ObjectPool)to;
        b.label = (global::Label)copy.CopyValue(a.label, typeof(global::Label))!;
        Saved0(b) = Saved0(a);
        Saved1(b) = Saved1(a);
    }

    private static void CopyObjectPoolManager(object from, object to, CopyContext copy)
    {
    }

    private static void CopyPizza(object from, object to, CopyContext copy)
    {
        var a = (global::Pizza)from;
        var b = (global::Pizza)to;
        b.moving = a.moving;
        b.endPos = a.endPos;
    }

    private static void CopyPizzaRunner_Platform_Audio_SoundSource(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Audio.SoundSource)from;
        var b = (global::PizzaRunner.Platform.Audio.SoundSource)to;
        Saved2(b) = Saved2(a);
        Saved3(b) = Saved3(a);
        Saved4(b) = Saved4(a);
    }

    private static void CopyPizzaRunner_Platform_Desktop_Demo_FrameRateLabel(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel)from;
        var b = (global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel)to;
        b.fontSize = a.fontSize;
        b.color = a.color;
    }

    private static void CopyPizzaRunner_Platform_Desktop_Demo_Spinner(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Desktop.Demo.Spinner)from;
        var b = (global::PizzaRunner.Platform.Desktop.Demo.Spinner)to;
        b.speed = a.speed;
        b.bob = a.bob;
    }

    private static void CopyPizzaRunner_Platform_Physics_BoxCollider(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Physics.BoxCollider)from;
        var b = (global::PizzaRunner.Platform.Physics.BoxCollider)to;
        b.size = a.size;
        b.center = a.center;
        b.isTrigger = a.isTrigger;
    }

    private static void CopyPizzaRunner_Platform_Physics_CapsuleCollider(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Physics.CapsuleCollider)from;
        var b = (global::PizzaRunner.Platform.Physics.CapsuleCollider)to;
        b.radius = a.radius;
        b.height = a.height;
        b.axis = a.axis;
        b.center = a.center;
        b.isTrigger = a.isTrigger;
    }

    private static void CopyPizzaRunner_Platform_Physics_PhysicsBody(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Physics.PhysicsBody)from;
        var b = (global::PizzaRunner.Platform.Physics.PhysicsBody)to;
        b.mass = a.mass;
        b.useGravity = a.useGravity;
        b.isKinematic = a.isKinematic;
        b.velocity = a.velocity;
    }

    private static void CopyPizzaRunner_Platform_Physics_SphereCollider(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Physics.SphereCollider)from;
        var b = (global::PizzaRunner.Platform.Physics.SphereCollider)to;
        b.radius = a.radius;
        b.center = a.center;
        b.isTrigger = a.isTrigger;
    }

    private static void CopyPizzaRunner_Platform_Rendering_Camera(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Rendering.Camera)from;
        var b = (global::PizzaRunner.Platform.Rendering.Camera)to;
        b.fieldOfView = a.fieldOfView;
        b.orthographic = a.orthographic;
        b.orthographicSize = a.orthographicSize;
        b.nearClip = a.nearClip;
        b.farClip = a.farClip;
        b.backgroundColor = a.backgroundColor;
        b.cullingMask = a.cullingMask;
        b.main = a.main;
    }

    private static void CopyPizzaRunner_Platform_Rendering_DirectionalLight(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Rendering.DirectionalLight)from;
        var b = (global::PizzaRunner.Platform.Rendering.DirectionalLight)to;
        b.color = a.color;
        b.intensity = a.intensity;
        b.ambientColor = a.ambientColor;
    }

    private static void CopyPizzaRunner_Platform_Rendering_MeshShape(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Rendering.MeshShape)from;
        var b = (global::PizzaRunner.Platform.Rendering.MeshShape)to;
        b.kind = a.kind;
        b.mesh = a.mesh;
        b.color = a.color;
        b.texture = a.texture;
        b.transparent = a.transparent;
        b.renderQueue = a.renderQueue;
        b.blobShadow = a.blobShadow;
    }

    private static void CopyPizzaRunner_Platform_Rendering_TextLabel3D(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Rendering.TextLabel3D)from;
        var b = (global::PizzaRunner.Platform.Rendering.TextLabel3D)to;
        b.text = a.text;
        b.fontSize = a.fontSize;
        b.color = a.color;
        b.alignment = a.alignment;
        b.font = a.font;
    }

    private static void CopyPizzaRunner_Platform_UI_Canvas(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.UI.Canvas)from;
        var b = (global::PizzaRunner.Platform.UI.Canvas)to;
        b.renderMode = a.renderMode;
        b.camera = (global::PizzaRunner.Platform.Rendering.Camera)copy.Map(a.camera)!;
        b.referenceResolution = a.referenceResolution;
        b.scaleMode = a.scaleMode;
        b.matchWidthOrHeight = a.matchWidthOrHeight;
        b.referencePixelsPerUnit = a.referencePixelsPerUnit;
        b.planeDistance = a.planeDistance;
        b.sortingOrder = a.sortingOrder;
    }

    private static void CopyPizzaRunner_Platform_UI_UiButton(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.UI.UiButton)from;
        var b = (global::PizzaRunner.Platform.UI.UiButton)to;
        b.onClick = (global::PizzaRunner.Platform.Templates.SceneEvent)copy.CopyEvent(a.onClick, b.onClick)!;
        b.interactable = a.interactable;
        b.targetGraphic = (global::PizzaRunner.Platform.UI.UiGraphic)copy.Map(a.targetGraphic)!;
        b.pressedTint = a.pressedTint;
        b.disabledTint = a.disabledTint;
    }

    private static void CopyPizzaRunner_Platform_UI_UiClipRect(object from, object to, CopyContext copy)
    {
    }

    private static void CopyPizzaRunner_Platform_UI_UiImage(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.UI.UiImage)from;
        var b = (global::PizzaRunner.Platform.UI.UiImage)to;
        b.sprite = a.sprite;
        b.fillMethod = a.fillMethod;
        b.fillAmount = a.fillAmount;
        b.fillOrigin = a.fillOrigin;
        b.fillClockwise = a.fillClockwise;
        b.preserveAspect = a.preserveAspect;
        b.color = a.color;
        b.raycastTarget = a.raycastTarget;
    }

    private static void CopyPizzaRunner_Platform_UI_UiRect(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.UI.UiRect)from;
        var b = (global::PizzaRunner.Platform.UI.UiRect)to;
        b.anchorMin = a.anchorMin;
        b.anchorMax = a.anchorMax;
        b.pivot = a.pivot;
        b.sizeDelta = a.sizeDelta;
        Saved5(b) = Saved5(a);
        Saved6(b) = Saved6(a);
        Saved7(b) = Saved7(a);
    }

    private static void CopyPizzaRunner_Platform_UI_UiText(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.UI.UiText)from;
        var b = (global::PizzaRunner.Platform.UI.UiText)to;
        b.text = a.text;
        b.font = a.font;
        b.fontSize = a.fontSize;
        b.alignment = a.alignment;
        b.overflow = a.overflow;
        b.color = a.color;
        b.raycastTarget = a.raycastTarget;
    }

    private static void CopyPizza_Prop(object from, object to, CopyContext copy)
    {
    }

    private static void CopyPlayerController(object from, object to, CopyContext copy)
    {
        var a = (global::PlayerController)from;
        var b = (global::PlayerController)to;
        b.leftHand = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.leftHand)!;
        b.rightHand = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.rightHand)!;
        b.inter = a.inter;
        b.speed = a.speed;
        b.leftHandController = (global::HandController)copy.Map(a.leftHandController)!;
        b.rightHandController = (global::HandController)copy.Map(a.rightHandController)!;
        b.canMove = a.canMove;
    }

    private static void CopyPoolLabel(object from, object to, CopyContext copy)
    {
        var a = (global::PoolLabel)from;
        var b = (global::PoolLabel)to;
        b.label = (global::Label)copy.CopyValue(a.label, typeof(global::Label))!;
    }

    private static void CopyPropBase(object from, object to, CopyContext copy)
    {
    }

    private static void CopyRandomDoor(object from, object to, CopyContext copy)
    {
        var a = (global::RandomDoor)from;
        var b = (global::RandomDoor)to;
        b.hand = a.hand;
        b.moving = a.moving;
        b.fromX = a.fromX;
        b.toX = a.toX;
    }

    private static void CopyReceiveArgsEvents(object from, object to, CopyContext copy)
    {
    }

    private static void CopyScoreBoxHighlight(object from, object to, CopyContext copy)
    {
        var a = (global::ScoreBoxHighlight)from;
        var b = (global::ScoreBoxHighlight)to;
        b.block = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.block)!;
        b.shapes = copy.CopyList<global::PizzaRunner.Platform.Rendering.MeshShape>(a.shapes, b.shapes)!;
        b.label = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.label)!;
        b.glowColor = a.glowColor;
        b.labelGlowColor = a.labelGlowColor;
        b.pulseRate = a.pulseRate;
        b.reachBehind = a.reachBehind;
        b.labelSwell = a.labelSwell;
    }

    private static void CopyStairs(object from, object to, CopyContext copy)
    {
        var a = (global::Stairs)from;
        var b = (global::Stairs)to;
        b.endPos = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.endPos)!;
    }

    private static void CopyTagIDs(object from, object to, CopyContext copy)
    {
    }

    private static void CopyTrapDoor(object from, object to, CopyContext copy)
    {
        var a = (global::TrapDoor)from;
        var b = (global::TrapDoor)to;
        b.leftDoorHeight = a.leftDoorHeight;
        b.rightDoorHeight = a.rightDoorHeight;
        b.leftTrapDoor = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.leftTrapDoor)!;
        b.rightTrapDoor = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.rightTrapDoor)!;
    }

    private static void CopyVESK_KIT_VeskFramework_Managers_UIManager_Base_UIPanelIgnoreComponent(object from, object to, CopyContext copy)
    {
        var a = (global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent)from;
        var b = (global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent)to;
        b.ignoreSelf = a.ignoreSelf;
        b.ignoreChildren = a.ignoreChildren;
    }

    private static void CopyVeskFramework_AudioBtnUI(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.AudioBtnUI)from;
        var b = (global::VeskFramework.AudioBtnUI)to;
        b.audioOnSprite = a.audioOnSprite;
        b.audioOffSprite = a.audioOffSprite;
    }

    private static void CopyVeskFramework_AudioManager(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.AudioManager)from;
        var b = (global::VeskFramework.AudioManager)to;
        b.audioClips = copy.CopyList<global::PizzaRunner.Platform.Assets.AudioClip>(a.audioClips, b.audioClips)!;
    }

    private static void CopyVeskFramework_BaseImage(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.BaseImage)from;
        var b = (global::VeskFramework.BaseImage)to;
        Saved8(b) = Saved8(a);
        b.color = a.color;
        b.raycastTarget = a.raycastTarget;
    }

    private static void CopyVeskFramework_Bezier(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.Bezier)from;
        var b = (global::VeskFramework.Bezier)to;
        b.trans = copy.CopyArray<global::PizzaRunner.Platform.SceneGraph.Transform>(a.trans, b.trans)!;
        b.p0 = a.p0;
        b.p1 = a.p1;
        b.p2 = a.p2;
        b.timer = a.timer;
        b.ztime = a.ztime;
    }

    private static void CopyVeskFramework_CameraRenderShot(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.CameraRenderShot)from;
        var b = (global::VeskFramework.CameraRenderShot)to;
        b._camera = (global::PizzaRunner.Platform.Rendering.Camera)copy.Map(a._camera)!;
        b.shotMode = a.shotMode;
        b.path = a.path;
        b.skinmesh = (global::PizzaRunner.Platform.Rendering.MeshShape)copy.Map(a.skinmesh)!;
        b.meshs = copy.CopyArray<global::PizzaRunner.Platform.Rendering.Mesh>(a.meshs, b.meshs)!;
    }

    private static void CopyVeskFramework_CircleImage(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.CircleImage)from;
        var b = (global::VeskFramework.CircleImage)to;
        b.fillPercent = a.fillPercent;
        b.fill = a.fill;
        b.thickness = a.thickness;
        b.segements = a.segements;
        Saved8(b) = Saved8(a);
        b.color = a.color;
        b.raycastTarget = a.raycastTarget;
    }

    private static void CopyVeskFramework_CoinPanel(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_CoinPanelProperty(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_CoinTween(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_CoinTweenPanel(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_CoinTweenPanelProperty(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_ConfettiPanel(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_ConfettiPanelProperty(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_ConfettiRain(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.ConfettiRain)from;
        var b = (global::VeskFramework.ConfettiRain)to;
        b.sprites = copy.CopyList<global::PizzaRunner.Platform.Assets.Sprite>(a.sprites, b.sprites)!;
        b.colors = copy.CopyList<global::PizzaRunner.Platform.Mathematics.Color>(a.colors, b.colors)!;
        b.count = a.count;
        b.pieceSize = a.pieceSize;
        b.scaleRange = a.scaleRange;
        b.gravity = a.gravity;
        b.fallSpeed = a.fallSpeed;
        b.sway = a.sway;
        b.spin = a.spin;
        b.burstDepth = a.burstDepth;
        b.seed = a.seed;
    }

    private static void CopyVeskFramework_DeviceManager(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_FadeOnEnable(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.FadeOnEnable)from;
        var b = (global::VeskFramework.FadeOnEnable)to;
        b.fromAlpha = a.fromAlpha;
        b.toAlpha = a.toAlpha;
        b.duration = a.duration;
    }

    private static void CopyVeskFramework_FailPanel(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_FailPanelProperty(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_GameManager(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.GameManager)from;
        var b = (global::VeskFramework.GameManager)to;
        b.gameStage = a.gameStage;
    }

    private static void CopyVeskFramework_GamePanel(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_GamePanelProperty(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_GraphicEnabledMirror(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.GraphicEnabledMirror)from;
        var b = (global::VeskFramework.GraphicEnabledMirror)to;
        b.source = (global::PizzaRunner.Platform.UI.UiGraphic)copy.Map(a.source)!;
    }

    private static void CopyVeskFramework_HoleMaskPanel(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_LevelBehaviour(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.LevelBehaviour)from;
        var b = (global::VeskFramework.LevelBehaviour)to;
        b.playTimer = a.playTimer;
        b.pizzaNumber = a.pizzaNumber;
    }

    private static void CopyVeskFramework_LevelManager(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.LevelManager)from;
        var b = (global::VeskFramework.LevelManager)to;
        b.levelParent = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.levelParent)!;
    }

    private static void CopyVeskFramework_RenderCaptureDemo(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_ScreenShot(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_SetMatRenderQueue(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.SetMatRenderQueue)from;
        var b = (global::VeskFramework.SetMatRenderQueue)to;
        b.queue = a.queue;
    }

    private static void CopyVeskFramework_ShakeButton(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.ShakeButton)from;
        var b = (global::VeskFramework.ShakeButton)to;
        b.rotAng = a.rotAng;
        b.rotDur = a.rotDur;
        b.scaleTo = a.scaleTo;
        b.isEnableAutoShake = a.isEnableAutoShake;
    }

    private static void CopyVeskFramework_ShowFps(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.ShowFps)from;
        var b = (global::VeskFramework.ShowFps)to;
        b.style = (global::PizzaRunner.Platform.UI.GuiStyle)copy.CopyValue(a.style, typeof(global::PizzaRunner.Platform.UI.GuiStyle))!;
    }

    private static void CopyVeskFramework_SlideGesture(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_TimeV(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_TimerManager(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_TweenEventHandler(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.TweenEventHandler)from;
        var b = (global::VeskFramework.TweenEventHandler)to;
        b.owner = (global::PizzaRunner.Platform.SceneGraph.Component)copy.Map(a.owner)!;
        b.original = a.original;
        b.target = a.target;
        b.field = a.field;
        b.rate = a.rate;
        b.start = a.start;
        b.time = a.time;
    }

    private static void CopyVeskFramework_UIJumpTween(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.UIJumpTween)from;
        var b = (global::VeskFramework.UIJumpTween)to;
        b.delayTime = a.delayTime;
        b.loopbase = a.loopbase;
        b.scaleX = a.scaleX;
        b.scaleY = a.scaleY;
        b.hight = a.hight;
        b.active = a.active;
    }

    private static void CopyVeskFramework_UIManager(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_UnRegisterOnDestroyTrigger(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_VBasePanel(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_VibratorBtnUI(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.VibratorBtnUI)from;
        var b = (global::VeskFramework.VibratorBtnUI)to;
        b.vibratorOnSprite = a.vibratorOnSprite;
        b.vibratorOffSprite = a.vibratorOffSprite;
    }

    private static void CopyVeskFramework_VictoryPanel(object from, object to, CopyContext copy)
    {
    }

    private static void CopyVeskFramework_VictoryPanelProperty(object from, object to, CopyContext copy)
    {
    }

    private static void CopyXRayBlockObject(object from, object to, CopyContext copy)
    {
        var a = (global::XRayBlockObject)from;
        var b = (global::XRayBlockObject)to;
        b.Queue = a.Queue;
    }

    private static void CopyXRayScanChecker(object from, object to, CopyContext copy)
    {
        var a = (global::XRayScanChecker)from;
        var b = (global::XRayScanChecker)to;
        b._cameraTrans = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a._cameraTrans)!;
        b.progressImg = (global::PizzaRunner.Platform.UI.UiImage)copy.Map(a.progressImg)!;
        b.boxCastCenter = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.boxCastCenter)!;
        b.boxCastHalfWidth = a.boxCastHalfWidth;
        b.castDis = a.castDis;
        b.castLayerMask = a.castLayerMask;
        b.onScanCompleteWithCollider = (global::XRayScanChecker.ScanCompleteEvent)copy.CopyEvent(a.onScanCompleteWithCollider, b.onScanCompleteWithCollider)!;
        b.onScanComplete = (global::PizzaRunner.Platform.Templates.SceneEvent)copy.CopyEvent(a.onScanComplete, b.onScanComplete)!;
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "initialQuantity")]
    private static extern ref int Saved0(global::ObjectPool owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "maxQuantity")]
    private static extern ref int Saved1(global::ObjectPool owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "clip")]
    private static extern ref global::PizzaRunner.Platform.Assets.AudioClip Saved2(global::PizzaRunner.Platform.Audio.SoundSource owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "loop")]
    private static extern ref bool Saved3(global::PizzaRunner.Platform.Audio.SoundSource owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "volume")]
    private static extern ref float Saved4(global::PizzaRunner.Platform.Audio.SoundSource owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "anchoredPosition")]
    private static extern ref global::System.Numerics.Vector2 Saved5(global::PizzaRunner.Platform.UI.UiRect owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "placedAt")]
    private static extern ref global::System.Numerics.Vector2 Saved6(global::PizzaRunner.Platform.UI.UiRect owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "placed")]
    private static extern ref bool Saved7(global::PizzaRunner.Platform.UI.UiRect owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_Sprite")]
    private static extern ref global::PizzaRunner.Platform.Assets.Sprite Saved8(global::VeskFramework.BaseImage owner);
}
