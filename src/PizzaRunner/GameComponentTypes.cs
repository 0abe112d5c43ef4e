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

/// <summary>
/// Fills the ComponentTypes, DeclaredComponents, DeclaredCopiers and DeclaredResets tables with
/// facts about the component types, worked out before the program runs. RegisterAll is the way in:
/// it records names and hooks, then methods that copy saved fields between two instances and
/// methods that put other fields back to a pristine instance's state. Makers and saved field names
/// follow where the runtime does not compile dynamic code. Copy and reset methods reach fields that
/// cannot be named here through the Saved accessors at the end. The class holds no state itself;
/// the tables do.
/// </summary>
internal static class GameComponentTypes
{
    /// <summary>
    /// Run this before a template is read that relies on these entries, since the tables gain them
    /// here and nowhere else in this class. The lines follow the ordinal order of the full names,
    /// so GAInitializer comes before GameApp and the PizzaRunner types before Pizza_Prop; keeping
    /// that order makes a rewritten list easy to compare with the old one.
    /// </summary>
    internal static void RegisterAll()
    {
        // The type is given as typeof, so renaming the class breaks the build here, while the two
        // strings would go on compiling with the old name. The global:: prefix is needed because
        // this class sits in the PizzaRunner namespace, where a bare name is looked up first.
        // HookSet.None still makes an entry: without the line, the name itself would not be
        // registered.
        Add(typeof(global::BaseMono), "BaseMono", "BaseMono", HookSet.None);
        Add(typeof(global::CameraUnit), "CameraUnit", "CameraUnit", HookSet.Started);
        Add(typeof(global::ChangeNumberDoor), "ChangeNumberDoor", "ChangeNumberDoor", HookSet.None);
        Add(typeof(global::Client), "Client", "Client", HookSet.Frame);
        // Hooks are flags joined with |, so this type is declared for both Started and Frame. When
        // a component gains or loses an override of a hook, its flags here must change with it,
        // because Add passes them on as they are and looks at no method.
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
        // The one entry with PhysicsStep, and the one with three flags. MonoManager keeps a list
        // of BaseMono objects, as the accessor for _updateables shows, yet BaseMono itself is
        // declared with None: the hooks belong to the manager's entry.
        Add(typeof(global::MonoManager), "MonoManager", "MonoManager", HookSet.Frame | HookSet.PhysicsStep | HookSet.AfterFrame);
        Add(typeof(global::ObjectPool), "ObjectPool", "ObjectPool", HookSet.None);
        Add(typeof(global::ObjectPoolManager), "ObjectPoolManager", "ObjectPoolManager", HookSet.None);
        Add(typeof(global::Pizza), "Pizza", "Pizza", HookSet.None);
        // The first entry whose two names differ: the bare name is SoundSource and the second
        // carries the namespace. For the types above, which are in the global namespace, both
        // strings are the same.
        Add(typeof(global::PizzaRunner.Platform.Audio.SoundSource), "SoundSource", "PizzaRunner.Platform.Audio.SoundSource", HookSet.None);
        // Gui is a flag of its own beside Frame. This label has both, while ShowFps further down
        // has Gui alone, so neither flag implies the other.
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
        // A segment of this namespace is called UIManager, which has nothing to do with the class
        // VeskFramework.UIManager registered further down. The full name has to spell out the
        // whole path to keep the two apart.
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
        // GamePanel derives from GamePanelProperty, as its reset shows by passing itself to
        // accessors typed on that class. Hooks are declared per type and not inherited between
        // entries, so the derived panel says Frame and its base on the next line says None.
        Add(typeof(global::VeskFramework.GamePanel), "GamePanel", "VeskFramework.GamePanel", HookSet.Frame);
        Add(typeof(global::VeskFramework.GamePanelProperty), "GamePanelProperty", "VeskFramework.GamePanelProperty", HookSet.None);
        // AfterFrame stands here without Frame, whereas MonoManager has both. The flags are
        // independent, and a component that works after the frame needs no entry for the frame
        // itself.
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
        // The panel base class has an entry of its own beside the panels derived from it, so it
        // can be named and made like the others. Its None says nothing about them: GamePanel and
        // VictoryPanel carry Frame in their own lines.
        Add(typeof(global::VeskFramework.VBasePanel), "VBasePanel", "VeskFramework.VBasePanel", HookSet.None);
        Add(typeof(global::VeskFramework.VibratorBtnUI), "VibratorBtnUI", "VeskFramework.VibratorBtnUI", HookSet.None);
        Add(typeof(global::VeskFramework.VictoryPanel), "VictoryPanel", "VeskFramework.VictoryPanel", HookSet.Frame);
        Add(typeof(global::VeskFramework.VictoryPanelProperty), "VictoryPanelProperty", "VeskFramework.VictoryPanelProperty", HookSet.None);
        Add(typeof(global::XRayBlockObject), "XRayBlockObject", "XRayBlockObject", HookSet.Started);
        Add(typeof(global::XRayScanChecker), "XRayScanChecker", "XRayScanChecker", HookSet.Frame);
        // Stands outside the condition below, so copiers and resets are declared in every build,
        // also where the runtime could compile its own.
        AddCopiers();
        // False in an ahead-of-time build, and also where dynamic code is supported but merely
        // interpreted, because the property asks about compiling and not about support. In both
        // cases the types need ready-made constructors and field names; elsewhere the two calls
        // are skipped and their cost at start is saved.
        if (!RuntimeFeature.IsDynamicCodeCompiled)
        {
            AddMakers();
            // Declares the saved field names in the same branch as the makers, so a runtime that
            // compiles dynamic code gets neither from this class.
            AddSavedFields();
        }
    }

    /// <summary>
    /// Makes the two declarations that a type needs in every build, both keyed by the same Type
    /// object. Going through one helper keeps the names and the hooks of a type from drifting
    /// apart: a type cannot get one without the other.
    /// </summary>
    private static void Add(Type type, string name, string fullName, HookSet hooks)
    {
        ComponentTypes.Register(type, name, fullName);
        // Hands the flags over unchanged. They are written by hand or by the generating test and
        // are not checked here against the methods the type really overrides.
        DeclaredComponents.Declare(type, hooks);
    }

    /// <summary>
    /// Gives each type registered by RegisterAll a delegate that calls its constructor, in the same
    /// order as the Add lines, so the two lists can be compared line by line. A type added there
    /// for a build without dynamic compilation needs its maker here too, as long as its
    /// parameterless constructor can be named from this class.
    /// </summary>
    private static void AddMakers()
    {
        // The constructor call is written out, so an ahead-of-time build sees a direct reference
        // to it and keeps it when trimming. The static keyword forbids capturing, which means the
        // lambda needs no closure and holds on to no object.
        DeclaredComponents.DeclareMaker(typeof(global::BaseMono), static () => new global::BaseMono());
        // A maker runs the type's field initialisers and constructor and returns the bare
        // instance. Nothing here attaches it to a scene object or fills its saved fields; the
        // caller of the maker has to see to that.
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
        // PropBase serves as a base class, since CookingDoor, Destination and others pass
        // themselves to its accessor, but it is also made directly. Turning it abstract would
        // break this line, and the same holds for BaseMono and VBasePanel.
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

    /// <summary>
    /// Lists, per declaring class, the names of the fields that are saved. A type's line leaves out
    /// what it inherits: base classes have lines of their own, also those that RegisterAll does not
    /// register, such as Collider and UiGraphic. Someone who wants the full set for a component has
    /// to walk up its base classes, as the texts in AddCopiers already do.
    /// </summary>
    private static void AddSavedFields()
    {
        // Declaring a type with no names is a statement in itself: BaseMono has been looked at and
        // has no saved field. Its priority field exists but is not among the saved ones, which is
        // why ResetBaseMono deals with it.
        DeclaredComponents.DeclareSavedFields(typeof(global::BaseMono));
        DeclaredComponents.DeclareSavedFields(typeof(global::CameraUnit));
        // The names are plain strings, so renaming a field in ChangeNumberDoor is not caught by
        // the build here. Their order is the one used by the text and the body of
        // CopyChangeNumberDoor, and the three should be changed together.
        DeclaredComponents.DeclareSavedFields(typeof(global::ChangeNumberDoor), "leftDoorChangeNumber", "rightDoorChangeNumber", "leftDoorNumber", "rightDoorNumbers", "moving", "fromX", "toX");
        DeclaredComponents.DeclareSavedFields(typeof(global::Client), "pos", "needNumber");
        DeclaredComponents.DeclareSavedFields(typeof(global::CollisionExtend));
        // The spellings, rightDoorOupPut among them, are those of the fields themselves.
        // Correcting one here alone would leave the string naming a field that does not exist.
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
        // Being saved does not depend on being reachable: label is assigned directly in
        // CopyObjectPool, while initialQuantity and maxQuantity go through accessors there.
        DeclaredComponents.DeclareSavedFields(typeof(global::ObjectPool), "label", "initialQuantity", "maxQuantity");
        DeclaredComponents.DeclareSavedFields(typeof(global::ObjectPoolManager));
        DeclaredComponents.DeclareSavedFields(typeof(global::Pizza), "moving", "endPos");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Audio.SoundSource), "clip", "loop", "volume");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel), "fontSize", "color");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Desktop.Demo.Spinner), "speed", "bob");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Physics.BoxCollider), "size");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.Physics.CapsuleCollider), "radius", "height", "axis");
        // Collider is declared here though it has no Add line, because its center and isTrigger
        // are inherited by the box, capsule and sphere colliders. Their own lines name their own
        // fields alone, such as size for the box.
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
        // Base of UiImage and UiText, and further down the chain of BaseImage and CircleImage. Its
        // two fields come last in the copier texts of those four types, after the fields of the
        // more derived classes.
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiGraphic), "color", "raycastTarget");
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiImage), "sprite", "fillMethod", "fillAmount", "fillOrigin", "fillClockwise", "preserveAspect");
        // This class stands between BaseImage and UiGraphic and adds no saved field. It does have
        // working state, a mesh builder among it, which the resets of BaseImage and CircleImage
        // handle.
        DeclaredComponents.DeclareSavedFields(typeof(global::PizzaRunner.Platform.UI.UiMeshGraphic));
        // The last three fields are read and written through accessors in
        // CopyPizzaRunner_Platform_UI_UiRect, the first four directly. The position and the two
        // placement fields travel together, so a copy takes over the whole set as it stood in the
        // source.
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
        // The four fields of CircleImage itself; m_Sprite is on the line for BaseImage and the
        // colour on the one for UiGraphic. The spelling segements is that of the field and has to
        // stay as long as the field has it.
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
        // Every closed form of a generic class is a type of its own at run time, so MonoSingleton
        // needs one line per type argument. A new class built on MonoSingleton needs another such
        // line, besides the one for the class itself.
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
        // The fields listed cover what CopyVeskFramework_TweenEventHandler copies, running values
        // such as start and time included. A copy therefore takes over how far the source had
        // come.
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.TweenEventHandler), "owner", "original", "target", "field", "rate", "start", "time");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.UIJumpTween), "delayTime", "loopbase", "scaleX", "scaleY", "hight", "active");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.UIManager));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.UnRegisterOnDestroyTrigger));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.VBasePanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.VibratorBtnUI), "vibratorOnSprite", "vibratorOffSprite");
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.VictoryPanel));
        DeclaredComponents.DeclareSavedFields(typeof(global::VeskFramework.VictoryPanelProperty));
        // Queue with a capital is the field of XRayBlockObject, whereas SetMatRenderQueue above
        // has queue in small letters. Field names are case-sensitive, so the two must not be
        // evened out.
        DeclaredComponents.DeclareSavedFields(typeof(global::XRayBlockObject), "Queue");
        DeclaredComponents.DeclareSavedFields(typeof(global::XRayScanChecker), "_cameraTrans", "progressImg", "boxCastCenter", "boxCastHalfWidth", "castDis", "castLayerMask", "onScanCompleteWithCollider", "onScanComplete");
    }

    // Copiers of the saved fields, step for step as the copier compiled at run time copies them.
    private static void AddCopiers()
    {
        // The text lists the saved fields in the order in which the method copies them, own fields
        // first and inherited ones after. Nothing ties text and method together in the language,
        // so a change to one needs the same change in the other. A copier can be declared without
        // a reset, as for ChangeNumberDoor; each reset declared here has its copier beside it.
        DeclaredCopiers.Declare(typeof(global::BaseMono), "", CopyBaseMono);
        // Each step of a reset text is the declaring class, the field, a colon and the action.
        // Assign means the value is taken from the pristine instance, and Assign=null that null is
        // written without looking at it. Here the single step becomes the single assignment in
        // ResetBaseMono.
        DeclaredResets.Declare(typeof(global::BaseMono), "BaseMono.priority:Assign;", ResetBaseMono);
        DeclaredCopiers.Declare(typeof(global::CameraUnit), "", CopyCameraUnit);
        DeclaredResets.Declare(typeof(global::CameraUnit), "", ResetCameraUnit);
        // Seven names for seven assignments. The two label fields pass through copy.Map in the
        // body, which the text does not show: it gives the fields and their order, not the way
        // each one is copied.
        DeclaredCopiers.Declare(typeof(global::ChangeNumberDoor), "leftDoorChangeNumber,rightDoorChangeNumber,leftDoorNumber,rightDoorNumbers,moving,fromX,toX", CopyChangeNumberDoor);
        DeclaredCopiers.Declare(typeof(global::Client), "pos,needNumber", CopyClient);
        // EmptyCollection turns into clearing the list, or making one if there is none.
        // EmptyUnlessSelfBound turns into a test that keeps a delegate when its target is the
        // component itself and writes null otherwise. The last step names PropBase, the class that
        // declares _collision, and not Client, which inherits it.
        DeclaredResets.Declare(typeof(global::Client), "Client._pizzas:EmptyCollection;Client._runner:Assign=null;Client._height:Assign;Client._round:Assign;Client._feeding:Assign;Client._startFrame:Assign;Client._nextRoundAt:Assign;Client._finale:EmptyUnlessSelfBound;Client._eatOne:EmptyUnlessSelfBound;PropBase._collision:Assign=null;", ResetClient);
        DeclaredCopiers.Declare(typeof(global::CollisionExtend), "", CopyCollisionExtend);
        DeclaredResets.Declare(typeof(global::CollisionExtend), "", ResetCollisionExtend);
        DeclaredCopiers.Declare(typeof(global::CookingDoor), "leftDoorOutPut,rightDoorOupPut,leftDoorName,rightDoorName", CopyCookingDoor);
        DeclaredResets.Declare(typeof(global::CookingDoor), "PropBase._collision:Assign=null;", ResetCookingDoor);
        DeclaredCopiers.Declare(typeof(global::DataManager), "", CopyDataManager);
        DeclaredResets.Declare(typeof(global::DataManager), "", ResetDataManager);
        DeclaredCopiers.Declare(typeof(global::Destination), "", CopyDestination);
        DeclaredResets.Declare(typeof(global::Destination), "PropBase._collision:Assign=null;", ResetDestination);
        DeclaredCopiers.Declare(typeof(global::FinaleCamera), "tiltUp,duration", CopyFinaleCamera);
        DeclaredResets.Declare(typeof(global::FinaleCamera), "FinaleCamera._tilted:Assign;", ResetFinaleCamera);
        DeclaredCopiers.Declare(typeof(global::GAInitializer), "", CopyGAInitializer);
        DeclaredResets.Declare(typeof(global::GAInitializer), "", ResetGAInitializer);
        DeclaredCopiers.Declare(typeof(global::GameApp), "", CopyGameApp);
        DeclaredResets.Declare(typeof(global::GameApp), "", ResetGameApp);
        DeclaredCopiers.Declare(typeof(global::GodManager), "", CopyGodManager);
        DeclaredResets.Declare(typeof(global::GodManager), "BaseMono.priority:Assign;", ResetGodManager);
        DeclaredCopiers.Declare(typeof(global::Grade), "boxs", CopyGrade);
        DeclaredResets.Declare(typeof(global::Grade), "", ResetGrade);
        DeclaredCopiers.Declare(typeof(global::HandController), "pizzaPos", CopyHandController);
        // The second step names the hidden field behind the auto-property currentPizzaHeight.
        // Renaming that property changes the field's name, and then this text and the accessor
        // Saved12 both have to follow.
        DeclaredResets.Declare(typeof(global::HandController), "HandController.pizzas:EmptyCollection;HandController.<currentPizzaHeight>k__BackingField:Assign;", ResetHandController);
        DeclaredCopiers.Declare(typeof(global::Managers), "", CopyManagers);
        DeclaredResets.Declare(typeof(global::Managers), "", ResetManagers);
        DeclaredCopiers.Declare(typeof(global::MonoManager), "", CopyMonoManager);
        DeclaredResets.Declare(typeof(global::MonoManager), "MonoManager._updateables:EmptyCollection;MonoManager._pendingAdds:EmptyCollection;MonoManager._walkDepth:Assign;MonoManager._holes:Assign;MonoManager._sortPending:Assign;MonoManager._callers:Assign;MonoManager._takesCalls:EmptyCollection;BaseMono.priority:Assign;", ResetMonoManager);
        DeclaredCopiers.Declare(typeof(global::ObjectPool), "label,initialQuantity,maxQuantity", CopyObjectPool);
        DeclaredResets.Declare(typeof(global::ObjectPool), "ObjectPool.objectTemplate:Assign=null;ObjectPool.poolQueue:EmptyCollection;ObjectPool.spawnPoolList:EmptyCollection;ObjectPool._made:Assign;ObjectPool.<PeakOut>k__BackingField:Assign;ObjectPool._fullContext:Assign=null;ObjectPool._missingTemplateMessage:Assign=null;", ResetObjectPool);
        DeclaredCopiers.Declare(typeof(global::ObjectPoolManager), "", CopyObjectPoolManager);
        DeclaredResets.Declare(typeof(global::ObjectPoolManager), "ObjectPoolManager.objectPoolDic:EmptyCollection;ObjectPoolManager._poolWalk:EmptyCollection;BaseMono.priority:Assign;", ResetObjectPoolManager);
        DeclaredCopiers.Declare(typeof(global::Pizza), "moving,endPos", CopyPizza);
        DeclaredResets.Declare(typeof(global::Pizza), "Pizza.pizzaMaterialsDic:EmptyCollection;", ResetPizza);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Audio.SoundSource), "clip,loop,volume", CopyPizzaRunner_Platform_Audio_SoundSource);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.Audio.SoundSource), "PizzaRunner.Platform.Audio.SoundSource._voice:Assign;PizzaRunner.Platform.Audio.SoundSource._startAt:Assign;", ResetPizzaRunner_Platform_Audio_SoundSource);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel), "fontSize,color", CopyPizzaRunner_Platform_Desktop_Demo_FrameRateLabel);
        // ResetHelper with braces means the object in _style is kept and the steps inside the
        // braces are applied to its own fields. ClearArray with 1000 means the array is wiped in
        // place when it has that length. Counting from zero, helper and inner steps take 0 to 5,
        // so the array is step 6 and its local in the method is v6.
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel), "PizzaRunner.Platform.Desktop.Demo.FrameRateLabel._style:ResetHelper{PizzaRunner.Platform.UI.GuiStyle.fontSize:Assign;PizzaRunner.Platform.UI.GuiStyle.color:Assign;PizzaRunner.Platform.UI.GuiStyle.alignment:Assign;PizzaRunner.Platform.UI.GuiStyle.overflow:Assign;PizzaRunner.Platform.UI.GuiStyle.font:Assign=null;};PizzaRunner.Platform.Desktop.Demo.FrameRateLabel._texts:ClearArray[1000];PizzaRunner.Platform.Desktop.Demo.FrameRateLabel._smoothed:Assign;", ResetPizzaRunner_Platform_Desktop_Demo_FrameRateLabel);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Desktop.Demo.Spinner), "speed,bob", CopyPizzaRunner_Platform_Desktop_Demo_Spinner);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.Desktop.Demo.Spinner), "PizzaRunner.Platform.Desktop.Demo.Spinner._home:Assign;", ResetPizzaRunner_Platform_Desktop_Demo_Spinner);
        // Own field first, then those of Collider: the box gives size, center, isTrigger. Capsule
        // and sphere follow the same pattern with their own fields in front.
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Physics.BoxCollider), "size,center,isTrigger", CopyPizzaRunner_Platform_Physics_BoxCollider);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Physics.CapsuleCollider), "radius,height,axis,center,isTrigger", CopyPizzaRunner_Platform_Physics_CapsuleCollider);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Physics.PhysicsBody), "mass,useGravity,isKinematic,velocity", CopyPizzaRunner_Platform_Physics_PhysicsBody);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.Physics.PhysicsBody), "PizzaRunner.Platform.Physics.PhysicsBody.Slot:Assign;PizzaRunner.Platform.Physics.PhysicsBody.PendingForce:Assign;", ResetPizzaRunner_Platform_Physics_PhysicsBody);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Physics.SphereCollider), "radius,center,isTrigger", CopyPizzaRunner_Platform_Physics_SphereCollider);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Rendering.Camera), "fieldOfView,orthographic,orthographicSize,nearClip,farClip,backgroundColor,cullingMask,main", CopyPizzaRunner_Platform_Rendering_Camera);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.Rendering.Camera), "PizzaRunner.Platform.Rendering.Camera.Sequence:Assign;", ResetPizzaRunner_Platform_Rendering_Camera);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Rendering.DirectionalLight), "color,intensity,ambientColor", CopyPizzaRunner_Platform_Rendering_DirectionalLight);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.Rendering.DirectionalLight), "", ResetPizzaRunner_Platform_Rendering_DirectionalLight);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Rendering.MeshShape), "kind,mesh,color,texture,transparent,renderQueue,blobShadow", CopyPizzaRunner_Platform_Rendering_MeshShape);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.Rendering.MeshShape), "PizzaRunner.Platform.Rendering.MeshShape.Slot:Assign;PizzaRunner.Platform.Rendering.MeshShape.Sequence:Assign;", ResetPizzaRunner_Platform_Rendering_MeshShape);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.Rendering.TextLabel3D), "text,fontSize,color,alignment,font", CopyPizzaRunner_Platform_Rendering_TextLabel3D);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.Rendering.TextLabel3D), "PizzaRunner.Platform.Rendering.TextLabel3D.Slot:Assign;", ResetPizzaRunner_Platform_Rendering_TextLabel3D);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.Canvas), "renderMode,camera,referenceResolution,scaleMode,matchWidthOrHeight,referencePixelsPerUnit,planeDistance,sortingOrder", CopyPizzaRunner_Platform_UI_Canvas);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.UI.Canvas), "PizzaRunner.Platform.UI.Canvas._rect:Assign=null;PizzaRunner.Platform.UI.Canvas.Sequence:Assign;", ResetPizzaRunner_Platform_UI_Canvas);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiButton), "onClick,interactable,targetGraphic,pressedTint,disabledTint", CopyPizzaRunner_Platform_UI_UiButton);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.UI.UiButton), "PizzaRunner.Platform.UI.UiButton._tinted:Assign=null;PizzaRunner.Platform.UI.UiButton.<IsPressed>k__BackingField:Assign;", ResetPizzaRunner_Platform_UI_UiButton);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiClipRect), "", CopyPizzaRunner_Platform_UI_UiClipRect);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.UI.UiClipRect), "", ResetPizzaRunner_Platform_UI_UiClipRect);
        // Six names from UiImage are followed by the two of UiGraphic. The same two end the text
        // of UiText below, where five own fields come first.
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiImage), "sprite,fillMethod,fillAmount,fillOrigin,fillClockwise,preserveAspect,color,raycastTarget", CopyPizzaRunner_Platform_UI_UiImage);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.UI.UiImage), "PizzaRunner.Platform.UI.UiGraphic._rect:Assign=null;PizzaRunner.Platform.UI.UiGraphic.TintSource:Assign=null;", ResetPizzaRunner_Platform_UI_UiImage);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiRect), "anchorMin,anchorMax,pivot,sizeDelta,anchoredPosition,placedAt,placed", CopyPizzaRunner_Platform_UI_UiRect);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.UI.UiRect), "PizzaRunner.Platform.UI.UiRect.OwnCanvas:Assign=null;", ResetPizzaRunner_Platform_UI_UiRect);
        DeclaredCopiers.Declare(typeof(global::PizzaRunner.Platform.UI.UiText), "text,font,fontSize,alignment,overflow,color,raycastTarget", CopyPizzaRunner_Platform_UI_UiText);
        DeclaredResets.Declare(typeof(global::PizzaRunner.Platform.UI.UiText), "PizzaRunner.Platform.UI.UiGraphic._rect:Assign=null;PizzaRunner.Platform.UI.UiGraphic.TintSource:Assign=null;", ResetPizzaRunner_Platform_UI_UiText);
        DeclaredCopiers.Declare(typeof(global::Pizza_Prop), "", CopyPizza_Prop);
        DeclaredResets.Declare(typeof(global::Pizza_Prop), "PropBase._collision:Assign=null;", ResetPizza_Prop);
        DeclaredCopiers.Declare(typeof(global::PlayerController), "leftHand,rightHand,inter,speed,leftHandController,rightHandController,canMove", CopyPlayerController);
        DeclaredResets.Declare(typeof(global::PlayerController), "PlayerController.downPos:Assign;PlayerController.isDown:Assign;PlayerController.slidingDir:Assign;PlayerController.nowInter:Assign;PlayerController._keyStroke:Assign;PlayerController._handOverOne:EmptyUnlessSelfBound;PlayerController._handOverDone:EmptyUnlessSelfBound;", ResetPlayerController);
        DeclaredCopiers.Declare(typeof(global::PoolLabel), "label", CopyPoolLabel);
        DeclaredResets.Declare(typeof(global::PoolLabel), "PoolLabel.HandOuts:Assign;PoolLabel.Owner:Assign=null;", ResetPoolLabel);
        DeclaredCopiers.Declare(typeof(global::PropBase), "", CopyPropBase);
        DeclaredResets.Declare(typeof(global::PropBase), "PropBase._collision:Assign=null;", ResetPropBase);
        DeclaredCopiers.Declare(typeof(global::RandomDoor), "hand,moving,fromX,toX", CopyRandomDoor);
        DeclaredResets.Declare(typeof(global::RandomDoor), "RandomDoor.center:Assign;RandomDoor.slideStartedAt:Assign;PropBase._collision:Assign=null;", ResetRandomDoor);
        DeclaredCopiers.Declare(typeof(global::ReceiveArgsEvents), "", CopyReceiveArgsEvents);
        DeclaredResets.Declare(typeof(global::ReceiveArgsEvents), "", ResetReceiveArgsEvents);
        DeclaredCopiers.Declare(typeof(global::ScoreBoxHighlight), "block,shapes,label,glowColor,labelGlowColor,pulseRate,reachBehind,labelSwell", CopyScoreBoxHighlight);
        // ClearArray with 0 describes an array that starts out empty. In the method this becomes a
        // length test against 0, with a clone of the pristine array for the other cases.
        DeclaredResets.Declare(typeof(global::ScoreBoxHighlight), "ScoreBoxHighlight._baseColors:ClearArray[0];ScoreBoxHighlight._labelScale:Assign;ScoreBoxHighlight._labelColor:Assign;ScoreBoxHighlight._litAt:Assign;ScoreBoxHighlight.<IsLit>k__BackingField:Assign;", ResetScoreBoxHighlight);
        DeclaredCopiers.Declare(typeof(global::Stairs), "endPos", CopyStairs);
        DeclaredResets.Declare(typeof(global::Stairs), "PropBase._collision:Assign=null;", ResetStairs);
        DeclaredCopiers.Declare(typeof(global::TagIDs), "", CopyTagIDs);
        DeclaredResets.Declare(typeof(global::TagIDs), "", ResetTagIDs);
        DeclaredCopiers.Declare(typeof(global::TrapDoor), "leftDoorHeight,rightDoorHeight,leftTrapDoor,rightTrapDoor", CopyTrapDoor);
        DeclaredResets.Declare(typeof(global::TrapDoor), "TrapDoor._runner:Assign=null;TrapDoor._trimLeft:EmptyUnlessSelfBound;TrapDoor._trimRight:EmptyUnlessSelfBound;PropBase._collision:Assign=null;", ResetTrapDoor);
        DeclaredCopiers.Declare(typeof(global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent), "ignoreSelf,ignoreChildren", CopyVESK_KIT_VeskFramework_Managers_UIManager_Base_UIPanelIgnoreComponent);
        DeclaredResets.Declare(typeof(global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent), "", ResetVESK_KIT_VeskFramework_Managers_UIManager_Base_UIPanelIgnoreComponent);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.AudioBtnUI), "audioOnSprite,audioOffSprite", CopyVeskFramework_AudioBtnUI);
        DeclaredResets.Declare(typeof(global::VeskFramework.AudioBtnUI), "VeskFramework.AudioBtnUI.btn:Assign=null;VeskFramework.AudioBtnUI.btnImg:Assign=null;", ResetVeskFramework_AudioBtnUI);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.AudioManager), "audioClips", CopyVeskFramework_AudioManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.BaseImage), "m_Sprite,color,raycastTarget", CopyVeskFramework_BaseImage);
        // The steps go from the most derived class to the base: BaseImage, then UiMeshGraphic with
        // its mesh builder in braces, then UiGraphic. Inside the braces each buffer is paired with
        // its count, because wiping the one without the other would leave them out of step.
        DeclaredResets.Declare(typeof(global::VeskFramework.BaseImage), "VeskFramework.BaseImage.m_OverrideSprite:Assign=null;PizzaRunner.Platform.UI.UiMeshGraphic._mesh:ResetHelper{PizzaRunner.Platform.UI.UiMeshBuilder._vertices:ClearArray[64];PizzaRunner.Platform.UI.UiMeshBuilder._vertexCount:Assign;PizzaRunner.Platform.UI.UiMeshBuilder._indices:ClearArray[192];PizzaRunner.Platform.UI.UiMeshBuilder._indexCount:Assign;};PizzaRunner.Platform.UI.UiMeshGraphic._dirty:Assign;PizzaRunner.Platform.UI.UiMeshGraphic._builtRect:Assign;PizzaRunner.Platform.UI.UiMeshGraphic._builtColor:Assign;PizzaRunner.Platform.UI.UiGraphic._rect:Assign=null;PizzaRunner.Platform.UI.UiGraphic.TintSource:Assign=null;", ResetVeskFramework_BaseImage);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.Bezier), "trans,p0,p1,p2,timer,ztime", CopyVeskFramework_Bezier);
        DeclaredResets.Declare(typeof(global::VeskFramework.Bezier), "", ResetVeskFramework_Bezier);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CameraRenderShot), "_camera,shotMode,path,skinmesh,meshs", CopyVeskFramework_CameraRenderShot);
        DeclaredResets.Declare(typeof(global::VeskFramework.CameraRenderShot), "VeskFramework.CameraRenderShot.sprites:Assign=null;VeskFramework.CameraRenderShot.renderTextures:Assign=null;VeskFramework.CameraRenderShot.renderTexture:Assign=null;VeskFramework.CameraRenderShot.objects:Assign=null;VeskFramework.CameraRenderShot._folder:Assign=null;", ResetVeskFramework_CameraRenderShot);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CircleImage), "fillPercent,fill,thickness,segements,m_Sprite,color,raycastTarget", CopyVeskFramework_CircleImage);
        // Holds the steps of BaseImage in the same order, with the two vertex lists of CircleImage
        // in front. Those two shift the numbers of the locals: the mesh builder is v1 in the reset
        // of BaseImage and v3 in this one.
        DeclaredResets.Declare(typeof(global::VeskFramework.CircleImage), "VeskFramework.CircleImage.innerVertices:EmptyCollection;VeskFramework.CircleImage.outterVertices:EmptyCollection;VeskFramework.BaseImage.m_OverrideSprite:Assign=null;PizzaRunner.Platform.UI.UiMeshGraphic._mesh:ResetHelper{PizzaRunner.Platform.UI.UiMeshBuilder._vertices:ClearArray[64];PizzaRunner.Platform.UI.UiMeshBuilder._vertexCount:Assign;PizzaRunner.Platform.UI.UiMeshBuilder._indices:ClearArray[192];PizzaRunner.Platform.UI.UiMeshBuilder._indexCount:Assign;};PizzaRunner.Platform.UI.UiMeshGraphic._dirty:Assign;PizzaRunner.Platform.UI.UiMeshGraphic._builtRect:Assign;PizzaRunner.Platform.UI.UiMeshGraphic._builtColor:Assign;PizzaRunner.Platform.UI.UiGraphic._rect:Assign=null;PizzaRunner.Platform.UI.UiGraphic.TintSource:Assign=null;", ResetVeskFramework_CircleImage);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinPanel), "", CopyVeskFramework_CoinPanel);
        // Three classes are covered in turn: CoinPanel, CoinPanelProperty and VBasePanel. A reset
        // does not call the one of its base class, so the steps of the base are written out again
        // for every derived panel, and a field added to VBasePanel has to be added to each of
        // these texts and methods.
        DeclaredResets.Declare(typeof(global::VeskFramework.CoinPanel), "VeskFramework.CoinPanel._watched:Assign=null;VeskFramework.CoinPanel._onCoinChanged:EmptyUnlessSelfBound;VeskFramework.CoinPanelProperty._coinNumberBg_Image:Assign=null;VeskFramework.CoinPanelProperty._coinIcon_Image:Assign=null;VeskFramework.CoinPanelProperty._coinNumber_Text:Assign=null;VeskFramework.CoinPanelProperty._diamondNumberBg_Image:Assign=null;VeskFramework.CoinPanelProperty._diamondIcon_Image:Assign=null;VeskFramework.CoinPanelProperty._diamondNumber_Text:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_CoinPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinPanelProperty), "", CopyVeskFramework_CoinPanelProperty);
        DeclaredResets.Declare(typeof(global::VeskFramework.CoinPanelProperty), "VeskFramework.CoinPanelProperty._coinNumberBg_Image:Assign=null;VeskFramework.CoinPanelProperty._coinIcon_Image:Assign=null;VeskFramework.CoinPanelProperty._coinNumber_Text:Assign=null;VeskFramework.CoinPanelProperty._diamondNumberBg_Image:Assign=null;VeskFramework.CoinPanelProperty._diamondIcon_Image:Assign=null;VeskFramework.CoinPanelProperty._diamondNumber_Text:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_CoinPanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinTween), "", CopyVeskFramework_CoinTween);
        DeclaredResets.Declare(typeof(global::VeskFramework.CoinTween), "VeskFramework.CoinTween.tweenTimer:Assign;VeskFramework.CoinTween.tweenDuration:Assign;VeskFramework.CoinTween.startPos:Assign;VeskFramework.CoinTween.midPos:Assign;VeskFramework.CoinTween.targetTrans:Assign=null;VeskFramework.CoinTween.index:Assign;VeskFramework.CoinTween.image:Assign=null;VeskFramework.CoinTween.onComplete:EmptyUnlessSelfBound;VeskFramework.CoinTween.accelerate:Assign;VeskFramework.CoinTween._onFaded:EmptyUnlessSelfBound;", ResetVeskFramework_CoinTween);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinTweenPanel), "", CopyVeskFramework_CoinTweenPanel);
        DeclaredResets.Declare(typeof(global::VeskFramework.CoinTweenPanel), "VeskFramework.CoinTweenPanel.coinTweenTemplate:Assign=null;VeskFramework.CoinTweenPanel.tweenParentTrans:Assign=null;VeskFramework.CoinTweenPanel.coinTweens:EmptyCollection;VeskFramework.CoinTweenPanel.tempRect:Assign=null;VeskFramework.CoinTweenPanel.canvasRenderMode:Assign;VeskFramework.CoinTweenPanel.bezierControlPoint:Assign=null;VeskFramework.CoinTweenPanel.onReceivedCoin:EmptyUnlessSelfBound;VeskFramework.CoinTweenPanel.coinPanel:Assign=null;VeskFramework.CoinTweenPanelProperty._coins_Rect:Assign=null;VeskFramework.CoinTweenPanelProperty._bezierControlPoint_Rect:Assign=null;VeskFramework.CoinTweenPanelProperty._tempRect_Rect:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_CoinTweenPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.CoinTweenPanelProperty), "", CopyVeskFramework_CoinTweenPanelProperty);
        DeclaredResets.Declare(typeof(global::VeskFramework.CoinTweenPanelProperty), "VeskFramework.CoinTweenPanelProperty._coins_Rect:Assign=null;VeskFramework.CoinTweenPanelProperty._bezierControlPoint_Rect:Assign=null;VeskFramework.CoinTweenPanelProperty._tempRect_Rect:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_CoinTweenPanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ConfettiPanel), "", CopyVeskFramework_ConfettiPanel);
        DeclaredResets.Declare(typeof(global::VeskFramework.ConfettiPanel), "VeskFramework.ConfettiPanelProperty._whiteBG_Image:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_ConfettiPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ConfettiPanelProperty), "", CopyVeskFramework_ConfettiPanelProperty);
        DeclaredResets.Declare(typeof(global::VeskFramework.ConfettiPanelProperty), "VeskFramework.ConfettiPanelProperty._whiteBG_Image:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_ConfettiPanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ConfettiRain), "sprites,colors,count,pieceSize,scaleRange,gravity,fallSpeed,sway,spin,burstDepth,seed", CopyVeskFramework_ConfettiRain);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.DeviceManager), "", CopyVeskFramework_DeviceManager);
        DeclaredResets.Declare(typeof(global::VeskFramework.DeviceManager), "BaseMono.priority:Assign;", ResetVeskFramework_DeviceManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.FadeOnEnable), "fromAlpha,toAlpha,duration", CopyVeskFramework_FadeOnEnable);
        DeclaredResets.Declare(typeof(global::VeskFramework.FadeOnEnable), "", ResetVeskFramework_FadeOnEnable);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.FailPanel), "", CopyVeskFramework_FailPanel);
        DeclaredResets.Declare(typeof(global::VeskFramework.FailPanel), "VeskFramework.FailPanel._closing:Assign;VeskFramework.FailPanel._onClosed:EmptyUnlessSelfBound;VeskFramework.FailPanelProperty._panelBG_Ima:Assign=null;VeskFramework.FailPanelProperty._restartButton_Btn:Assign=null;VeskFramework.FailPanelProperty._restartText_Tex:Assign=null;VeskFramework.FailPanelProperty._failBanner_Ima:Assign=null;VeskFramework.FailPanelProperty._failText_Tex:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_FailPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.FailPanelProperty), "", CopyVeskFramework_FailPanelProperty);
        DeclaredResets.Declare(typeof(global::VeskFramework.FailPanelProperty), "VeskFramework.FailPanelProperty._panelBG_Ima:Assign=null;VeskFramework.FailPanelProperty._restartButton_Btn:Assign=null;VeskFramework.FailPanelProperty._restartText_Tex:Assign=null;VeskFramework.FailPanelProperty._failBanner_Ima:Assign=null;VeskFramework.FailPanelProperty._failText_Tex:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_FailPanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.GameManager), "gameStage", CopyVeskFramework_GameManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.GamePanel), "", CopyVeskFramework_GamePanel);
        DeclaredResets.Declare(typeof(global::VeskFramework.GamePanel), "VeskFramework.GamePanel.showingSetting:Assign;VeskFramework.GamePanel._onFoldedBack:EmptyUnlessSelfBound;VeskFramework.GamePanelProperty._hand_Ima:Assign=null;VeskFramework.GamePanelProperty._audioBtnBG_Ima:Assign=null;VeskFramework.GamePanelProperty._vibratorBtnBG_Ima:Assign=null;VeskFramework.GamePanelProperty._settingBtn_Ima:Assign=null;VeskFramework.GamePanelProperty._set_Btn:Assign=null;VeskFramework.GamePanelProperty._levelNumber_Tex:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_GamePanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.GamePanelProperty), "", CopyVeskFramework_GamePanelProperty);
        DeclaredResets.Declare(typeof(global::VeskFramework.GamePanelProperty), "VeskFramework.GamePanelProperty._hand_Ima:Assign=null;VeskFramework.GamePanelProperty._audioBtnBG_Ima:Assign=null;VeskFramework.GamePanelProperty._vibratorBtnBG_Ima:Assign=null;VeskFramework.GamePanelProperty._settingBtn_Ima:Assign=null;VeskFramework.GamePanelProperty._set_Btn:Assign=null;VeskFramework.GamePanelProperty._levelNumber_Tex:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_GamePanelProperty);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.GraphicEnabledMirror), "source", CopyVeskFramework_GraphicEnabledMirror);
        DeclaredResets.Declare(typeof(global::VeskFramework.GraphicEnabledMirror), "VeskFramework.GraphicEnabledMirror._own:Assign=null;", ResetVeskFramework_GraphicEnabledMirror);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.HoleMaskPanel), "", CopyVeskFramework_HoleMaskPanel);
        DeclaredResets.Declare(typeof(global::VeskFramework.HoleMaskPanel), "VeskFramework.HoleMaskPanel._holeMaskRect:Assign=null;VeskFramework.HoleMaskPanel._circleImage:Assign=null;VeskFramework.HoleMaskPanel._fullThickness:Assign;VeskFramework.HoleMaskPanel._onComplete:EmptyUnlessSelfBound;VeskFramework.HoleMaskPanel._isInScaleTween:Assign;VeskFramework.HoleMaskPanel._targetThickness:Assign;VeskFramework.HoleMaskPanel._duration:Assign;VeskFramework.HoleMaskPanel._speed:Assign;", ResetVeskFramework_HoleMaskPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.LevelBehaviour), "playTimer,pizzaNumber", CopyVeskFramework_LevelBehaviour);
        DeclaredResets.Declare(typeof(global::VeskFramework.LevelBehaviour), "", ResetVeskFramework_LevelBehaviour);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.LevelManager), "levelParent", CopyVeskFramework_LevelManager);
        // Steps on the properties KeepsPlayedLevels and Playing use the names of their hidden
        // fields. BaseMono.priority comes last, as the step of the base class; MonoSingleton,
        // which lies between, adds no step.
        DeclaredResets.Declare(typeof(global::VeskFramework.LevelManager), "VeskFramework.LevelManager.currentLevel:Assign=null;VeskFramework.LevelManager._onLevelNumberAltered:EmptyUnlessSelfBound;VeskFramework.LevelManager._levelNumber:Assign;VeskFramework.LevelManager.maxLevel:Assign;VeskFramework.LevelManager.<KeepsPlayedLevels>k__BackingField:Assign;VeskFramework.LevelManager.<Playing>k__BackingField:Assign;VeskFramework.LevelManager._numberWrittenThisRun:Assign;BaseMono.priority:Assign;", ResetVeskFramework_LevelManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.RenderCaptureDemo), "", CopyVeskFramework_RenderCaptureDemo);
        DeclaredResets.Declare(typeof(global::VeskFramework.RenderCaptureDemo), "", ResetVeskFramework_RenderCaptureDemo);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ScreenShot), "", CopyVeskFramework_ScreenShot);
        DeclaredResets.Declare(typeof(global::VeskFramework.ScreenShot), "", ResetVeskFramework_ScreenShot);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.SetMatRenderQueue), "queue", CopyVeskFramework_SetMatRenderQueue);
        DeclaredResets.Declare(typeof(global::VeskFramework.SetMatRenderQueue), "VeskFramework.SetMatRenderQueue._shapes:EmptyCollection;", ResetVeskFramework_SetMatRenderQueue);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ShakeButton), "rotAng,rotDur,scaleTo,isEnableAutoShake", CopyVeskFramework_ShakeButton);
        DeclaredResets.Declare(typeof(global::VeskFramework.ShakeButton), "VeskFramework.ShakeButton._seq:Assign;", ResetVeskFramework_ShakeButton);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.ShowFps), "style", CopyVeskFramework_ShowFps);
        DeclaredResets.Declare(typeof(global::VeskFramework.ShowFps), "", ResetVeskFramework_ShowFps);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.SlideGesture), "", CopyVeskFramework_SlideGesture);
        DeclaredResets.Declare(typeof(global::VeskFramework.SlideGesture), "VeskFramework.SlideGesture._down:Assign;VeskFramework.SlideGesture._downPos:Assign;VeskFramework.SlideGesture.OnSlide:EmptyUnlessSelfBound;", ResetVeskFramework_SlideGesture);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.TimeV), "", CopyVeskFramework_TimeV);
        DeclaredResets.Declare(typeof(global::VeskFramework.TimeV), "", ResetVeskFramework_TimeV);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.TimerManager), "", CopyVeskFramework_TimerManager);
        // All seven fields of this handler are saved ones, so its copier carries the whole of what
        // is declared about its state.
        DeclaredCopiers.Declare(typeof(global::VeskFramework.TweenEventHandler), "owner,original,target,field,rate,start,time", CopyVeskFramework_TweenEventHandler);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.UIJumpTween), "delayTime,loopbase,scaleX,scaleY,hight,active", CopyVeskFramework_UIJumpTween);
        DeclaredResets.Declare(typeof(global::VeskFramework.UIJumpTween), "VeskFramework.UIJumpTween.rect:Assign=null;VeskFramework.UIJumpTween.timer:Assign;VeskFramework.UIJumpTween._second:EmptyUnlessSelfBound;VeskFramework.UIJumpTween._third:EmptyUnlessSelfBound;VeskFramework.UIJumpTween._fourth:EmptyUnlessSelfBound;", ResetVeskFramework_UIJumpTween);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.UIManager), "", CopyVeskFramework_UIManager);
        DeclaredResets.Declare(typeof(global::VeskFramework.UIManager), "VeskFramework.UIManager._canvas:Assign=null;VeskFramework.UIManager.panelsDic:EmptyCollection;BaseMono.priority:Assign;", ResetVeskFramework_UIManager);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.UnRegisterOnDestroyTrigger), "", CopyVeskFramework_UnRegisterOnDestroyTrigger);
        DeclaredResets.Declare(typeof(global::VeskFramework.UnRegisterOnDestroyTrigger), "VeskFramework.UnRegisterOnDestroyTrigger.mUnRegisters:EmptyCollection;", ResetVeskFramework_UnRegisterOnDestroyTrigger);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.VBasePanel), "", CopyVeskFramework_VBasePanel);
        DeclaredResets.Declare(typeof(global::VeskFramework.VBasePanel), "VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_VBasePanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.VibratorBtnUI), "vibratorOnSprite,vibratorOffSprite", CopyVeskFramework_VibratorBtnUI);
        DeclaredResets.Declare(typeof(global::VeskFramework.VibratorBtnUI), "VeskFramework.VibratorBtnUI.btn:Assign=null;VeskFramework.VibratorBtnUI.btnImg:Assign=null;", ResetVeskFramework_VibratorBtnUI);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.VictoryPanel), "", CopyVeskFramework_VictoryPanel);
        DeclaredResets.Declare(typeof(global::VeskFramework.VictoryPanel), "VeskFramework.VictoryPanel._closing:Assign;VeskFramework.VictoryPanel._onClosed:EmptyUnlessSelfBound;VeskFramework.VictoryPanelProperty._panelBG_Ima:Assign=null;VeskFramework.VictoryPanelProperty._continueButton_Btn:Assign=null;VeskFramework.VictoryPanelProperty._continueText_Tex:Assign=null;VeskFramework.VictoryPanelProperty._award_Rec:Assign=null;VeskFramework.VictoryPanelProperty._coin_Rec:Assign=null;VeskFramework.VictoryPanelProperty._coinBG_Ima:Assign=null;VeskFramework.VictoryPanelProperty._coinIcon_Ima:Assign=null;VeskFramework.VictoryPanelProperty._coinNumber_Tex:Assign=null;VeskFramework.VictoryPanelProperty._victoryBanner_Ima:Assign=null;VeskFramework.VictoryPanelProperty._victoryText_Tex:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_VictoryPanel);
        DeclaredCopiers.Declare(typeof(global::VeskFramework.VictoryPanelProperty), "", CopyVeskFramework_VictoryPanelProperty);
        DeclaredResets.Declare(typeof(global::VeskFramework.VictoryPanelProperty), "VeskFramework.VictoryPanelProperty._panelBG_Ima:Assign=null;VeskFramework.VictoryPanelProperty._continueButton_Btn:Assign=null;VeskFramework.VictoryPanelProperty._continueText_Tex:Assign=null;VeskFramework.VictoryPanelProperty._award_Rec:Assign=null;VeskFramework.VictoryPanelProperty._coin_Rec:Assign=null;VeskFramework.VictoryPanelProperty._coinBG_Ima:Assign=null;VeskFramework.VictoryPanelProperty._coinIcon_Ima:Assign=null;VeskFramework.VictoryPanelProperty._coinNumber_Tex:Assign=null;VeskFramework.VictoryPanelProperty._victoryBanner_Ima:Assign=null;VeskFramework.VictoryPanelProperty._victoryText_Tex:Assign=null;VeskFramework.VBasePanel.hadAdapt:Assign;VeskFramework.VBasePanel._showPanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel._hidePanelAction:EmptyUnlessSelfBound;VeskFramework.VBasePanel.showArgs:Assign=null;VeskFramework.VBasePanel.hideArgs:Assign=null;", ResetVeskFramework_VictoryPanelProperty);
        DeclaredCopiers.Declare(typeof(global::XRayBlockObject), "Queue", CopyXRayBlockObject);
        DeclaredResets.Declare(typeof(global::XRayBlockObject), "", ResetXRayBlockObject);
        DeclaredCopiers.Declare(typeof(global::XRayScanChecker), "_cameraTrans,progressImg,boxCastCenter,boxCastHalfWidth,castDis,castLayerMask,onScanCompleteWithCollider,onScanComplete", CopyXRayScanChecker);
        DeclaredResets.Declare(typeof(global::XRayScanChecker), "XRayScanChecker._hitCollider:Assign=null;XRayScanChecker._progress:Assign;XRayScanChecker._hits:EmptyCollection;", ResetXRayScanChecker);
    }

    /// <summary>
    /// Empty because BaseMono has no saved fields. Copying leaves the priority of the receiving
    /// object as it is; bringing that back to its start is the work of ResetBaseMono.
    /// </summary>
    private static void CopyBaseMono(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Puts the target back by taking values from pristine, an instance of the same type that
    /// serves as the model and is read here but not written. If the model holds 5 and the target
    /// has since been given 9, the target ends with 5. A reset in this class does not touch a field
    /// that its copier writes, so a full return to a fresh state needs both.
    /// </summary>
    private static void ResetBaseMono(object pristine, object target)
    {
        // The parameters are object so that one delegate type fits the methods of all types. The
        // cast throws InvalidCastException when the caller pairs a method with an object of
        // another type.
        var p = (global::BaseMono)pristine;
        var t = (global::BaseMono)target;
        t.priority = p.priority;
    }

    /// <summary>
    /// Nothing to copy, as CameraUnit has no saved fields. It still has the Started hook, so its
    /// behaviour does not hang on copied data.
    /// </summary>
    private static void CopyCameraUnit(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// No step is declared for this type, so a target goes through unchanged.
    /// </summary>
    private static void ResetCameraUnit(object pristine, object target)
    {
    }

    /// <summary>
    /// Copies from the first object to the second, in the order of the declared text. The source is
    /// read and not changed, and whatever the seven assignments do not name keeps the value it had
    /// in the receiver.
    /// </summary>
    private static void CopyChangeNumberDoor(object from, object to, CopyContext copy)
    {
        var a = (global::ChangeNumberDoor)from;
        var b = (global::ChangeNumberDoor)to;
        // Plain fields are assigned as they are. Nothing in the copy context is needed for them.
        b.leftDoorChangeNumber = a.leftDoorChangeNumber;
        b.rightDoorChangeNumber = a.rightDoorChangeNumber;
        // A reference to another component goes through copy.Map, and the door then points to
        // whatever Map returns for it. A plain assignment would leave the copy pointing at the
        // label of its source, so that changing the number on one door would show on the other.
        // The cast throws if Map hands back an object of another type, while null passes through
        // it.
        b.leftDoorNumber = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.leftDoorNumber)!;
        b.rightDoorNumbers = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.rightDoorNumbers)!;
        b.moving = a.moving;
        b.fromX = a.fromX;
        b.toX = a.toX;
    }

    /// <summary>
    /// Both saved fields of Client are handled here; its pizzas, round counter and timing are not
    /// saved and are put back by ResetClient.
    /// </summary>
    private static void CopyClient(object from, object to, CopyContext copy)
    {
        var a = (global::Client)from;
        var b = (global::Client)to;
        // The transform is mapped for the same reason as any scene reference in these copiers: the
        // copy should not be tied to the source's own object.
        b.pos = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.pos)!;
        b.needNumber = a.needNumber;
    }

    /// <summary>
    /// Carries out the ten steps declared for Client in order, the last one for the field inherited
    /// from PropBase. The number in a local's name is the position of its step counted from zero,
    /// which is why the first local is v0 and the next one v7: steps 1 to 6 need no local.
    /// </summary>
    private static void ResetClient(object pristine, object target)
    {
        var p = (global::Client)pristine;
        var t = (global::Client)target;
        // An existing list is emptied and kept, which saves an allocation and leaves other holders
        // of that list looking at the same, now empty, one. A null field gets a new list, so the
        // field is set after this step in either case.
        if (t._pizzas is { } v0)
            v0.Clear();
        else
            t._pizzas = new global::System.Collections.Generic.List<global::Pizza>();
        // Written as null without asking the pristine instance. The exclamation mark quiets the
        // nullable check and has no effect at run time.
        Saved2(t) = null!;
        // The plain values come from the pristine instance, not from constants here. If it holds 0
        // in _round and the target has reached 3, the target returns to 0; if the class later
        // starts at 1, this code follows without a change.
        Saved3(t) = Saved3(p);
        Saved4(t) = Saved4(p);
        Saved5(t) = Saved5(p);
        Saved6(t) = Saved6(p);
        Saved7(t) = Saved7(p);
        // A delegate whose Target is t calls back into the very object being reset and stays
        // usable, so it is kept and need not be made again. One bound to another object would go
        // on calling that object, and is dropped. A null field fails the type test and is written
        // as null again; a static method has no target and is dropped as well.
        if (Saved8(t) is not global::System.Delegate v7 || !ReferenceEquals(v7.Target, t))
            Saved8(t) = null!;
        if (Saved9(t) is not global::System.Delegate v8 || !ReferenceEquals(v8.Target, t))
            Saved9(t) = null!;
        // Reaches the field of the base class through the accessor typed on PropBase, which
        // accepts any class derived from it.
        Saved10(t) = null!;
    }

    private static void CopyCollisionExtend(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Declared with no steps: the type runs on Started and Frame but has no field that needs
    /// putting back.
    /// </summary>
    private static void ResetCollisionExtend(object pristine, object target)
    {
    }

    /// <summary>
    /// The two output values are assigned as they stand, the two label references after them are
    /// mapped through the context. This mirrors ChangeNumberDoor, which also pairs values with
    /// TextLabel3D references.
    /// </summary>
    private static void CopyCookingDoor(object from, object to, CopyContext copy)
    {
        var a = (global::CookingDoor)from;
        var b = (global::CookingDoor)to;
        b.leftDoorOutPut = a.leftDoorOutPut;
        b.rightDoorOupPut = a.rightDoorOupPut;
        b.leftDoorName = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.leftDoorName)!;
        b.rightDoorName = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.rightDoorName)!;
    }

    /// <summary>
    /// The only declared step concerns the collision record inherited from PropBase. CookingDoor
    /// has four saved fields of its own, and those are left alone here, since the copier answers
    /// for them.
    /// </summary>
    private static void ResetCookingDoor(object pristine, object target)
    {
        var p = (global::CookingDoor)pristine;
        var t = (global::CookingDoor)target;
        Saved10(t) = null!;
    }

    private static void CopyDataManager(object from, object to, CopyContext copy)
    {
    }

    private static void ResetDataManager(object pristine, object target)
    {
    }

    private static void CopyDestination(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Destination adds no state of its own, so what remains is the step of its base class, the
    /// same one that ends the resets of the other PropBase types.
    /// </summary>
    private static void ResetDestination(object pristine, object target)
    {
        var p = (global::Destination)pristine;
        var t = (global::Destination)target;
        Saved10(t) = null!;
    }

    /// <summary>
    /// Copies the two settings and leaves out _tilted, which says something about the running
    /// instance. A copy made from a camera that has tilted does not take over that flag.
    /// </summary>
    private static void CopyFinaleCamera(object from, object to, CopyContext copy)
    {
        var a = (global::FinaleCamera)from;
        var b = (global::FinaleCamera)to;
        b.tiltUp = a.tiltUp;
        b.duration = a.duration;
    }

    /// <summary>
    /// Brings back the one field the copier leaves out. With _tilted false in the pristine
    /// instance, a target whose flag had become true gets false again, while its tiltUp and
    /// duration stay as they were.
    /// </summary>
    private static void ResetFinaleCamera(object pristine, object target)
    {
        var p = (global::FinaleCamera)pristine;
        var t = (global::FinaleCamera)target;
        Saved11(t) = Saved11(p);
    }

    private static void CopyGAInitializer(object from, object to, CopyContext copy)
    {
    }

    private static void ResetGAInitializer(object pristine, object target)
    {
    }

    private static void CopyGameApp(object from, object to, CopyContext copy)
    {
    }

    private static void ResetGameApp(object pristine, object target)
    {
    }

    private static void CopyGodManager(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// priority is inherited from BaseMono and can be named directly, so this needs no accessor.
    /// The steps for DeviceManager, LevelManager, UIManager, MonoManager and ObjectPoolManager end
    /// the same way.
    /// </summary>
    private static void ResetGodManager(object pristine, object target)
    {
        var p = (global::GodManager)pristine;
        var t = (global::GodManager)target;
        t.priority = p.priority;
    }

    private static void CopyGrade(object from, object to, CopyContext copy)
    {
        var a = (global::Grade)from;
        var b = (global::Grade)to;
        // CopyList gets the source's list and the one the receiver already holds, and its result
        // is assigned back. Assigning a.boxs directly would make both components share one list,
        // and adding a box to one would add it to the other.
        b.boxs = copy.CopyList<global::PizzaRunner.Platform.SceneGraph.Transform>(a.boxs, b.boxs)!;
    }

    private static void ResetGrade(object pristine, object target)
    {
    }

    /// <summary>
    /// The position to stack at is the single saved field. The pizzas a hand holds are not copied,
    /// so a copy does not claim the pizzas of its source.
    /// </summary>
    private static void CopyHandController(object from, object to, CopyContext copy)
    {
        var a = (global::HandController)from;
        var b = (global::HandController)to;
        b.pizzaPos = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.pizzaPos)!;
    }

    /// <summary>
    /// Empties the pizza list and takes the stack height from the pristine instance. The two belong
    /// together: an empty hand with the old height would begin the next stack in the wrong place.
    /// </summary>
    private static void ResetHandController(object pristine, object target)
    {
        var p = (global::HandController)pristine;
        var t = (global::HandController)target;
        // Keeps the list object where there is one. The pizzas in it are forgotten and not
        // destroyed or returned to a pool by this line.
        if (t.pizzas is { } v0)
            v0.Clear();
        else
            t.pizzas = new global::System.Collections.Generic.List<global::Pizza>();
        // The height is an auto-property whose setter cannot be used from here, so the accessor
        // writes the hidden field behind it. No code in a setter runs.
        Saved12(t) = Saved12(p);
    }

    private static void CopyManagers(object from, object to, CopyContext copy)
    {
    }

    private static void ResetManagers(object pristine, object target)
    {
    }

    /// <summary>
    /// Empty although MonoManager carries a good deal of state: none of it is saved. A copy starts
    /// with its own lists and not with the objects registered at the source.
    /// </summary>
    private static void CopyMonoManager(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Returns the manager to the state of having nothing registered. Lists, counters and flags are
    /// put back in one go, since the counters describe the lists: emptying _updateables while
    /// keeping a non-zero _holes or _walkDepth would leave the two contradicting each other.
    /// </summary>
    private static void ResetMonoManager(object pristine, object target)
    {
        var p = (global::MonoManager)pristine;
        var t = (global::MonoManager)target;
        // Cleared without a null test, so the list must exist by the time of the reset. The
        // BaseMono objects that were in it are not called or told about it.
        Saved13(t).Clear();
        Saved14(t).Clear();
        Saved15(t) = Saved15(p);
        Saved16(t) = Saved16(p);
        Saved17(t) = Saved17(p);
        Saved18(t) = Saved18(p);
        // A dictionary keyed by Type with a bool for each. Emptying it costs no correctness as
        // long as the manager fills it again on demand, and it leaves nothing behind from the
        // earlier use.
        Saved19(t).Clear();
        t.priority = p.priority;
    }

    /// <summary>
    /// Takes over how a pool is set up: its label and its two quantities. The template and the
    /// objects already made are not saved and stay out of the copy.
    /// </summary>
    private static void CopyObjectPool(object from, object to, CopyContext copy)
    {
        var a = (global::ObjectPool)from;
        var b = (global::ObjectPool)to;
        // CopyValue works on object, so it is told the declared type and its result is cast back.
        // Of the three fields this is the one that goes through the context; the two numbers below
        // are assigned straight across.
        b.label = (global::Label)copy.CopyValue(a.label, typeof(global::Label))!;
        Saved20(b) = Saved20(a);
        Saved21(b) = Saved21(a);
    }

    /// <summary>
    /// Makes the pool forget its template, the objects waiting in it and those it has handed out,
    /// along with its counters. Label and quantities survive, because they are saved fields and
    /// belong to CopyObjectPool.
    /// </summary>
    private static void ResetObjectPool(object pristine, object target)
    {
        var p = (global::ObjectPool)pristine;
        var t = (global::ObjectPool)target;
        t.objectTemplate = null!;
        // Queue and list are emptied together. Nothing here destroys or hides the scene objects in
        // them, so whoever resets a pool has to deal with those objects beforehand if they should
        // not live on.
        Saved22(t).Clear();
        Saved23(t).Clear();
        // The count of objects made follows the emptied collections. Kept at, say, 12 over an
        // empty queue, it would tell of twelve objects the pool no longer knows.
        Saved24(t) = Saved24(p);
        Saved25(t) = Saved25(p);
        // Both strings go back to null, so texts put together during the earlier use cannot turn
        // up again in the next one.
        Saved26(t) = null!;
        Saved27(t) = null!;
    }

    private static void CopyObjectPoolManager(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Empties the dictionary of pools by label and the list of pools next to it, then restores the
    /// priority from BaseMono. The pools themselves are not reset by this; each has its own reset.
    /// </summary>
    private static void ResetObjectPoolManager(object pristine, object target)
    {
        var p = (global::ObjectPoolManager)pristine;
        var t = (global::ObjectPoolManager)target;
        // Both collections hold references to the same kind of object, so they are cleared one
        // after the other. Neither is tested for null.
        Saved28(t).Clear();
        Saved29(t).Clear();
        t.priority = p.priority;
    }

    /// <summary>
    /// The moving flag and the end position are copied as they stand, so a pizza copied from one in
    /// motion is marked as moving too, with the same goal.
    /// </summary>
    private static void CopyPizza(object from, object to, CopyContext copy)
    {
        var a = (global::Pizza)from;
        var b = (global::Pizza)to;
        b.moving = a.moving;
        b.endPos = a.endPos;
    }

    private static void ResetPizza(object pristine, object target)
    {
        var p = (global::Pizza)pristine;
        var t = (global::Pizza)target;
        // Empties the dictionary from material to transform, or makes one with the same key and
        // value types when the field is null. Clearing drops the references alone; the transforms
        // stay in the scene.
        if (t.pizzaMaterialsDic is { } v0)
            v0.Clear();
        else
            t.pizzaMaterialsDic = new global::System.Collections.Generic.Dictionary<global::PizzaMaterials, global::PizzaRunner.Platform.SceneGraph.Transform>();
    }

    /// <summary>
    /// None of the three fields is assigned directly: each goes through an accessor on both sides,
    /// the right-hand call reading from the source and the left-hand one writing to the receiver.
    /// </summary>
    private static void CopyPizzaRunner_Platform_Audio_SoundSource(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Audio.SoundSource)from;
        var b = (global::PizzaRunner.Platform.Audio.SoundSource)to;
        // The clip is an asset and is shared between the copies; the copy context is not used.
        // Both sources then play from the same AudioClip object.
        Saved30(b) = Saved30(a);
        Saved31(b) = Saved31(a);
        Saved32(b) = Saved32(a);
    }

    /// <summary>
    /// The voice number and the start time belong to one instance and are taken from the pristine
    /// one. Were the voice kept, a reused source would still refer to the sound of its earlier
    /// life.
    /// </summary>
    private static void ResetPizzaRunner_Platform_Audio_SoundSource(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.Audio.SoundSource)pristine;
        var t = (global::PizzaRunner.Platform.Audio.SoundSource)target;
        Saved33(t) = Saved33(p);
        Saved34(t) = Saved34(p);
    }

    /// <summary>
    /// Copies the two settings. The style object, the text cache and the smoothed value are working
    /// state and are left to the reset.
    /// </summary>
    private static void CopyPizzaRunner_Platform_Desktop_Demo_FrameRateLabel(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel)from;
        var b = (global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel)to;
        b.fontSize = a.fontSize;
        b.color = a.color;
    }

    /// <summary>
    /// Works on three things: a helper object kept in place, an array wiped in place and a plain
    /// value. The first two are reused so that a reset makes no garbage.
    /// </summary>
    private static void ResetPizzaRunner_Platform_Desktop_Demo_FrameRateLabel(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel)pristine;
        var t = (global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel)target;
        // The step is skipped when the target has no style object. None is created, so a null
        // field stays null.
        if (Saved35(t) is { } v0)
        {
            // The same helper is read from the pristine instance, without a null test. The
            // pristine label therefore has to have its style whenever the target has one.
            var pv0 = Saved35(p);
            // The values are copied into the target's own style instead of assigning the pristine
            // style object. Sharing that object would let a later change through the label alter
            // the model that further resets rely on.
            v0.fontSize = pv0.fontSize;
            v0.color = pv0.color;
            v0.alignment = pv0.alignment;
            v0.overflow = pv0.overflow;
            v0.font = null!;
        }
        // Wipes the cached strings when the array has the declared length of 1000. An array of
        // another length, or none, is left as it is; unlike the buffers in
        // ResetVeskFramework_BaseImage, this one has no branch that replaces it.
        if (Saved36(t) is { } v6 && v6.Length == 1000)
            global::System.Array.Clear(v6);
        Saved37(t) = Saved37(p);
    }

    private static void CopyPizzaRunner_Platform_Desktop_Demo_Spinner(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Desktop.Demo.Spinner)from;
        var b = (global::PizzaRunner.Platform.Desktop.Demo.Spinner)to;
        b.speed = a.speed;
        b.bob = a.bob;
    }

    /// <summary>
    /// Restores the stored home position. With it kept from an earlier use, a reused object could
    /// swing around the place where it stood before.
    /// </summary>
    private static void ResetPizzaRunner_Platform_Desktop_Demo_Spinner(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.Desktop.Demo.Spinner)pristine;
        var t = (global::PizzaRunner.Platform.Desktop.Demo.Spinner)target;
        Saved38(t) = Saved38(p);
    }

    /// <summary>
    /// Own field first, then the two inherited from Collider. The inherited ones are written out
    /// because a copier does not call one for its base class.
    /// </summary>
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

    /// <summary>
    /// Copies the physical settings and the current velocity, so a body copied in motion starts out
    /// with the same speed. The slot number and the pending force are not saved and are dealt with
    /// by the reset.
    /// </summary>
    private static void CopyPizzaRunner_Platform_Physics_PhysicsBody(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Physics.PhysicsBody)from;
        var b = (global::PizzaRunner.Platform.Physics.PhysicsBody)to;
        b.mass = a.mass;
        b.useGravity = a.useGravity;
        b.isKinematic = a.isKinematic;
        b.velocity = a.velocity;
    }

    /// <summary>
    /// Slot and pending force come from the pristine body. A force gathered before the reset is
    /// thereby dropped and does not push the reused body in its next step.
    /// </summary>
    private static void ResetPizzaRunner_Platform_Physics_PhysicsBody(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.Physics.PhysicsBody)pristine;
        var t = (global::PizzaRunner.Platform.Physics.PhysicsBody)target;
        Saved41(t) = Saved41(p);
        Saved42(t) = Saved42(p);
    }

    private static void CopyPizzaRunner_Platform_Physics_SphereCollider(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Physics.SphereCollider)from;
        var b = (global::PizzaRunner.Platform.Physics.SphereCollider)to;
        b.radius = a.radius;
        b.center = a.center;
        b.isTrigger = a.isTrigger;
    }

    /// <summary>
    /// All eight fields are assigned as they are, main among them, so a copy of a camera marked as
    /// main carries the same mark. Sequence is left out and handled by the reset.
    /// </summary>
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

    /// <summary>
    /// Sequence is the one field of Camera outside the saved set. Taking the pristine value keeps a
    /// reused camera from holding the number given to it before.
    /// </summary>
    private static void ResetPizzaRunner_Platform_Rendering_Camera(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.Rendering.Camera)pristine;
        var t = (global::PizzaRunner.Platform.Rendering.Camera)target;
        Saved43(t) = Saved43(p);
    }

    private static void CopyPizzaRunner_Platform_Rendering_DirectionalLight(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.Rendering.DirectionalLight)from;
        var b = (global::PizzaRunner.Platform.Rendering.DirectionalLight)to;
        b.color = a.color;
        b.intensity = a.intensity;
        b.ambientColor = a.ambientColor;
    }

    /// <summary>
    /// Camera, MeshShape and Canvas have a Sequence or Slot to put back; the light has no such
    /// step, so its reset does nothing.
    /// </summary>
    private static void ResetPizzaRunner_Platform_Rendering_DirectionalLight(object pristine, object target)
    {
    }

    /// <summary>
    /// Mesh and texture are shared with the source, as they are assigned without the context.
    /// Changing the content of the mesh itself would show on both shapes, while assigning another
    /// mesh to one of them would not.
    /// </summary>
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

    /// <summary>
    /// Slot and Sequence are the numbers outside the saved set, and both are taken from the
    /// pristine shape together. A shape reused with one old and one fresh number would mix two
    /// lives of the object.
    /// </summary>
    private static void ResetPizzaRunner_Platform_Rendering_MeshShape(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.Rendering.MeshShape)pristine;
        var t = (global::PizzaRunner.Platform.Rendering.MeshShape)target;
        Saved44(t) = Saved44(p);
        Saved45(t) = Saved45(p);
    }

    /// <summary>
    /// The text and its look are copied value by value, and the font is shared. This differs from
    /// ShowFps, whose look sits in a style object that goes through CopyValue.
    /// </summary>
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

    /// <summary>
    /// Puts back the slot number alone; TextLabel3D has no Sequence step as MeshShape has.
    /// </summary>
    private static void ResetPizzaRunner_Platform_Rendering_TextLabel3D(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.Rendering.TextLabel3D)pristine;
        var t = (global::PizzaRunner.Platform.Rendering.TextLabel3D)target;
        Saved46(t) = Saved46(p);
    }

    /// <summary>
    /// Seven settings are assigned straight across, and the camera reference goes through the
    /// context between them.
    /// </summary>
    private static void CopyPizzaRunner_Platform_UI_Canvas(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.UI.Canvas)from;
        var b = (global::PizzaRunner.Platform.UI.Canvas)to;
        b.renderMode = a.renderMode;
        // Maps the camera so that a canvas copied together with its camera can point to the copied
        // one. Null is possible here and passes through the cast.
        b.camera = (global::PizzaRunner.Platform.Rendering.Camera)copy.Map(a.camera)!;
        b.referenceResolution = a.referenceResolution;
        b.scaleMode = a.scaleMode;
        b.matchWidthOrHeight = a.matchWidthOrHeight;
        b.referencePixelsPerUnit = a.referencePixelsPerUnit;
        b.planeDistance = a.planeDistance;
        b.sortingOrder = a.sortingOrder;
    }

    /// <summary>
    /// The canvas loses its reference to its UiRect and takes Sequence from the pristine one. The
    /// rect is set to null without a look at the pristine instance, as with the other reference
    /// steps marked Assign=null.
    /// </summary>
    private static void ResetPizzaRunner_Platform_UI_Canvas(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.UI.Canvas)pristine;
        var t = (global::PizzaRunner.Platform.UI.Canvas)target;
        Saved47(t) = null!;
        Saved48(t) = Saved48(p);
    }

    /// <summary>
    /// Three ways of copying meet here: the event through CopyEvent, the graphic through Map, and
    /// the tints and the flag by assignment. The choice depends on what a field refers to, so a new
    /// field needs the same decision.
    /// </summary>
    private static void CopyPizzaRunner_Platform_UI_UiButton(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.UI.UiButton)from;
        var b = (global::PizzaRunner.Platform.UI.UiButton)to;
        // CopyEvent receives the event of the source and the one the receiver has now. The second
        // argument is read before the assignment takes place, so it is still the receiver's own
        // event, not the result.
        b.onClick = (global::PizzaRunner.Platform.Templates.SceneEvent)copy.CopyEvent(a.onClick, b.onClick)!;
        b.interactable = a.interactable;
        b.targetGraphic = (global::PizzaRunner.Platform.UI.UiGraphic)copy.Map(a.targetGraphic)!;
        b.pressedTint = a.pressedTint;
        b.disabledTint = a.disabledTint;
    }

    /// <summary>
    /// Forgets the graphic that was tinted and takes the pressed flag from the pristine button.
    /// Both have to go: a reused button that still counted as pressed would act on a press from its
    /// earlier life. Forgetting the graphic does not change its colour back; this method calls
    /// nothing on it.
    /// </summary>
    private static void ResetPizzaRunner_Platform_UI_UiButton(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.UI.UiButton)pristine;
        var t = (global::PizzaRunner.Platform.UI.UiButton)target;
        Saved49(t) = null!;
        Saved50(t) = Saved50(p);
    }

    private static void CopyPizzaRunner_Platform_UI_UiClipRect(object from, object to, CopyContext copy)
    {
    }

    private static void ResetPizzaRunner_Platform_UI_UiClipRect(object pristine, object target)
    {
    }

    /// <summary>
    /// Own fields first, then color and raycastTarget from UiGraphic. The sprite is shared between
    /// source and copy.
    /// </summary>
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

    /// <summary>
    /// Neither step is about UiImage itself: both fields belong to UiGraphic, and
    /// ResetPizzaRunner_Platform_UI_UiText consists of the same two lines.
    /// </summary>
    private static void ResetPizzaRunner_Platform_UI_UiImage(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.UI.UiImage)pristine;
        var t = (global::PizzaRunner.Platform.UI.UiImage)target;
        Saved51(t) = null!;
        // TintSource refers to a UiButton. Left in place, it would keep tying a reused image to
        // the button it belonged to before.
        Saved52(t) = null!;
    }

    /// <summary>
    /// Seven fields in the declared order. The switch from direct access to accessors after
    /// sizeDelta follows from which fields can be named here and has no meaning for the data.
    /// </summary>
    private static void CopyPizzaRunner_Platform_UI_UiRect(object from, object to, CopyContext copy)
    {
        var a = (global::PizzaRunner.Platform.UI.UiRect)from;
        var b = (global::PizzaRunner.Platform.UI.UiRect)to;
        b.anchorMin = a.anchorMin;
        b.anchorMax = a.anchorMax;
        b.pivot = a.pivot;
        b.sizeDelta = a.sizeDelta;
        // Position, the place noted in placedAt and the placed flag are copied as a set. Copying
        // the flag without the position it speaks about would mark the copy as placed somewhere it
        // is not.
        Saved53(b) = Saved53(a);
        Saved54(b) = Saved54(a);
        Saved55(b) = Saved55(a);
    }

    /// <summary>
    /// Drops the reference to a canvas and leaves the layout fields alone, because those are saved
    /// and belong to the copier.
    /// </summary>
    private static void ResetPizzaRunner_Platform_UI_UiRect(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.UI.UiRect)pristine;
        var t = (global::PizzaRunner.Platform.UI.UiRect)target;
        Saved56(t) = null!;
    }

    /// <summary>
    /// Like UiImage, ends with the two fields of UiGraphic. The font is shared, and the string can
    /// be shared too, since strings cannot change.
    /// </summary>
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

    /// <summary>
    /// Resets what UiText inherits from UiGraphic; the class adds no step of its own.
    /// </summary>
    private static void ResetPizzaRunner_Platform_UI_UiText(object pristine, object target)
    {
        var p = (global::PizzaRunner.Platform.UI.UiText)pristine;
        var t = (global::PizzaRunner.Platform.UI.UiText)target;
        Saved51(t) = null!;
        Saved52(t) = null!;
    }

    private static void CopyPizza_Prop(object from, object to, CopyContext copy)
    {
    }

    private static void ResetPizza_Prop(object pristine, object target)
    {
        var p = (global::Pizza_Prop)pristine;
        var t = (global::Pizza_Prop)target;
        Saved10(t) = null!;
    }

    /// <summary>
    /// The hands are given twice, as transforms and as controllers, and each of the four references
    /// is mapped on its own. Speed, spacing and the movement flag are assigned.
    /// </summary>
    private static void CopyPlayerController(object from, object to, CopyContext copy)
    {
        var a = (global::PlayerController)from;
        var b = (global::PlayerController)to;
        b.leftHand = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.leftHand)!;
        b.rightHand = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.rightHand)!;
        b.inter = a.inter;
        b.speed = a.speed;
        // Mapped separately from the transforms above. Copier and context do not check that a
        // hand's controller and its transform belong to the same object; that has to hold in the
        // source.
        b.leftHandController = (global::HandController)copy.Map(a.leftHandController)!;
        b.rightHandController = (global::HandController)copy.Map(a.rightHandController)!;
        b.canMove = a.canMove;
    }

    /// <summary>
    /// Undoes the input state: where the press began, whether one is held, the direction of the
    /// slide and the key flag. Without this, a controller reused while a press was held would start
    /// its next life in the middle of a slide.
    /// </summary>
    private static void ResetPlayerController(object pristine, object target)
    {
        var p = (global::PlayerController)pristine;
        var t = (global::PlayerController)target;
        Saved57(t) = Saved57(p);
        Saved58(t) = Saved58(p);
        Saved59(t) = Saved59(p);
        Saved60(t) = Saved60(p);
        Saved61(t) = Saved61(p);
        // Two callbacks are tested separately, so one can be kept while the other is dropped. The
        // first is an Action and the second an Action of float; testing against Delegate lets the
        // same lines serve both.
        if (Saved62(t) is not global::System.Delegate v5 || !ReferenceEquals(v5.Target, t))
            Saved62(t) = null!;
        if (Saved63(t) is not global::System.Delegate v6 || !ReferenceEquals(v6.Target, t))
            Saved63(t) = null!;
    }

    /// <summary>
    /// The label goes through CopyValue just as in CopyObjectPool, so that both sides of a pool,
    /// the pool and the marked object, treat it the same way.
    /// </summary>
    private static void CopyPoolLabel(object from, object to, CopyContext copy)
    {
        var a = (global::PoolLabel)from;
        var b = (global::PoolLabel)to;
        b.label = (global::Label)copy.CopyValue(a.label, typeof(global::Label))!;
    }

    /// <summary>
    /// Takes the count of hand-outs from the pristine instance and clears the owner. An object
    /// reset this way no longer belongs to a pool until one claims it again.
    /// </summary>
    private static void ResetPoolLabel(object pristine, object target)
    {
        var p = (global::PoolLabel)pristine;
        var t = (global::PoolLabel)target;
        Saved64(t) = Saved64(p);
        Saved65(t) = null!;
    }

    private static void CopyPropBase(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Holds the step that the resets of the derived types repeat at their end. Changing what
    /// PropBase resets means changing those methods too: Client, CookingDoor, Destination,
    /// Pizza_Prop, RandomDoor, Stairs and TrapDoor.
    /// </summary>
    private static void ResetPropBase(object pristine, object target)
    {
        var p = (global::PropBase)pristine;
        var t = (global::PropBase)target;
        Saved10(t) = null!;
    }

    /// <summary>
    /// Has the same moving, fromX and toX as ChangeNumberDoor. The centre and the start time of the
    /// slide are not saved, so a copied door has its range but not its progress.
    /// </summary>
    private static void CopyRandomDoor(object from, object to, CopyContext copy)
    {
        var a = (global::RandomDoor)from;
        var b = (global::RandomDoor)to;
        b.hand = a.hand;
        b.moving = a.moving;
        b.fromX = a.fromX;
        b.toX = a.toX;
    }

    /// <summary>
    /// Centre and start time are put back together, because a position computed from a new centre
    /// and an old start time would not fit. The start time is a double, the centre a float; each
    /// accessor has to state the exact type.
    /// </summary>
    private static void ResetRandomDoor(object pristine, object target)
    {
        var p = (global::RandomDoor)pristine;
        var t = (global::RandomDoor)target;
        Saved66(t) = Saved66(p);
        Saved67(t) = Saved67(p);
        Saved10(t) = null!;
    }

    private static void CopyReceiveArgsEvents(object from, object to, CopyContext copy)
    {
    }

    private static void ResetReceiveArgsEvents(object pristine, object target)
    {
    }

    /// <summary>
    /// Mapped references, a list and plain settings, in the declared order. The stored base colours
    /// and the lit state are not copied, since they describe what the source instance has been
    /// doing.
    /// </summary>
    private static void CopyScoreBoxHighlight(object from, object to, CopyContext copy)
    {
        var a = (global::ScoreBoxHighlight)from;
        var b = (global::ScoreBoxHighlight)to;
        b.block = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.block)!;
        // The list gets its own copying call because both the list and the shapes in it concern
        // the scene. The call is told the element type and is given the list the receiver already
        // has.
        b.shapes = copy.CopyList<global::PizzaRunner.Platform.Rendering.MeshShape>(a.shapes, b.shapes)!;
        b.label = (global::PizzaRunner.Platform.Rendering.TextLabel3D)copy.Map(a.label)!;
        b.glowColor = a.glowColor;
        b.labelGlowColor = a.labelGlowColor;
        b.pulseRate = a.pulseRate;
        b.reachBehind = a.reachBehind;
        b.labelSwell = a.labelSwell;
    }

    /// <summary>
    /// Returns the highlight to its unlit start without drawing anything. It writes fields alone,
    /// so shapes that are glowing at this moment keep their present colour.
    /// </summary>
    private static void ResetScoreBoxHighlight(object pristine, object target)
    {
        var p = (global::ScoreBoxHighlight)pristine;
        var t = (global::ScoreBoxHighlight)target;
        // An array of length 0 is kept, and clearing it changes nothing. In the other cases, null
        // or for example three stored colours, the target gets a clone of the pristine array.
        // Cloning matters: assigning the pristine array itself would make target and model share
        // it.
        if (Saved68(t) is { } v0 && v0.Length == 0)
            global::System.Array.Clear(v0);
        else
            Saved68(t) = (global::PizzaRunner.Platform.Mathematics.Color[])Saved68(p).Clone();
        Saved69(t) = Saved69(p);
        Saved70(t) = Saved70(p);
        Saved71(t) = Saved71(p);
        // The lit flag sits behind the auto-property IsLit. It is restored along with _litAt, the
        // time that goes with it.
        Saved72(t) = Saved72(p);
    }

    private static void CopyStairs(object from, object to, CopyContext copy)
    {
        var a = (global::Stairs)from;
        var b = (global::Stairs)to;
        // The one saved field of Stairs is a reference into the scene, so it is mapped. Pizza also
        // has an endPos, but there it is a plain value and is assigned.
        b.endPos = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.endPos)!;
    }

    private static void ResetStairs(object pristine, object target)
    {
        var p = (global::Stairs)pristine;
        var t = (global::Stairs)target;
        Saved10(t) = null!;
    }

    private static void CopyTagIDs(object from, object to, CopyContext copy)
    {
    }

    private static void ResetTagIDs(object pristine, object target)
    {
    }

    /// <summary>
    /// The two heights are values; the two doors they apply to are transforms and are mapped, each
    /// by itself.
    /// </summary>
    private static void CopyTrapDoor(object from, object to, CopyContext copy)
    {
        var a = (global::TrapDoor)from;
        var b = (global::TrapDoor)to;
        b.leftDoorHeight = a.leftDoorHeight;
        b.rightDoorHeight = a.rightDoorHeight;
        b.leftTrapDoor = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.leftTrapDoor)!;
        b.rightTrapDoor = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.rightTrapDoor)!;
    }

    /// <summary>
    /// Forgets the runner, tests the two callbacks and clears the inherited collision record. The
    /// saved heights and doors are left alone.
    /// </summary>
    private static void ResetTrapDoor(object pristine, object target)
    {
        var p = (global::TrapDoor)pristine;
        var t = (global::TrapDoor)target;
        Saved73(t) = null!;
        // Keeps a callback that the trap door made on itself and drops one bound elsewhere. A
        // lambda that captured local variables has a closure object as its target and not t, so it
        // is dropped as well.
        if (Saved74(t) is not global::System.Delegate v1 || !ReferenceEquals(v1.Target, t))
            Saved74(t) = null!;
        if (Saved75(t) is not global::System.Delegate v2 || !ReferenceEquals(v2.Target, t))
            Saved75(t) = null!;
        Saved10(t) = null!;
    }

    private static void CopyVESK_KIT_VeskFramework_Managers_UIManager_Base_UIPanelIgnoreComponent(object from, object to, CopyContext copy)
    {
        var a = (global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent)from;
        var b = (global::VESK_KIT.VeskFramework.Managers.UIManager.Base.UIPanelIgnoreComponent)to;
        b.ignoreSelf = a.ignoreSelf;
        b.ignoreChildren = a.ignoreChildren;
    }

    private static void ResetVESK_KIT_VeskFramework_Managers_UIManager_Base_UIPanelIgnoreComponent(object pristine, object target)
    {
    }

    /// <summary>
    /// Both sprites are assets and are shared, so the context is not used.
    /// </summary>
    private static void CopyVeskFramework_AudioBtnUI(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.AudioBtnUI)from;
        var b = (global::VeskFramework.AudioBtnUI)to;
        b.audioOnSprite = a.audioOnSprite;
        b.audioOffSprite = a.audioOffSprite;
    }

    /// <summary>
    /// Sets both references to null instead of copying them from the pristine instance. They have
    /// to be found again before the component uses them; this method does not look them up.
    /// </summary>
    private static void ResetVeskFramework_AudioBtnUI(object pristine, object target)
    {
        var p = (global::VeskFramework.AudioBtnUI)pristine;
        var t = (global::VeskFramework.AudioBtnUI)target;
        t.btn = null!;
        t.btnImg = null!;
    }

    private static void CopyVeskFramework_AudioManager(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.AudioManager)from;
        var b = (global::VeskFramework.AudioManager)to;
        // Both managers end up with the same clips but, by way of CopyList, the list is not simply
        // assigned. The receiver's present list goes in as the second argument.
        b.audioClips = copy.CopyList<global::PizzaRunner.Platform.Assets.AudioClip>(a.audioClips, b.audioClips)!;
    }

    /// <summary>
    /// Goes through three levels of the class chain: m_Sprite from BaseImage, nothing from
    /// UiMeshGraphic, and the last two from UiGraphic. The override sprite is not saved and is
    /// cleared by the reset.
    /// </summary>
    private static void CopyVeskFramework_BaseImage(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.BaseImage)from;
        var b = (global::VeskFramework.BaseImage)to;
        Saved81(b) = Saved81(a);
        b.color = a.color;
        b.raycastTarget = a.raycastTarget;
    }

    /// <summary>
    /// Brings back four groups of state: the override sprite, the mesh builder, what UiMeshGraphic
    /// noted about its last build, and the two references of UiGraphic. The reset of CircleImage
    /// repeats these steps and adds its own, so a change here is needed there too.
    /// </summary>
    private static void ResetVeskFramework_BaseImage(object pristine, object target)
    {
        var p = (global::VeskFramework.BaseImage)pristine;
        var t = (global::VeskFramework.BaseImage)target;
        Saved82(t) = null!;
        // The builder object is kept and its fields are reset from the inside. A target without
        // one skips the block and stays without.
        if (Saved83(t) is { } v1)
        {
            // Fetched once, for the clones and the counts below. It is used without a null test,
            // so the pristine image has to have a builder when the target does.
            var pv1 = Saved83(p);
            // At the starting length of 64 the buffer is wiped and kept. If it has grown, say to
            // 128, or is null, it is replaced by a clone of the pristine buffer, which also gives
            // back the memory of the larger one. The clone keeps the builder from writing into the
            // model's array.
            if (Saved84(v1) is { } v2 && v2.Length == 64)
                global::System.Array.Clear(v2);
            else
                Saved84(v1) = (global::PizzaRunner.Platform.Rendering.UiVertex[])Saved84(pv1).Clone();
            // The count has to follow the buffer. Left at 40 over a wiped array, it would present
            // forty blank vertices as content.
            Saved85(v1) = Saved85(pv1);
            // The index buffer is treated like the vertex buffer but tested against 192, three
            // times the 64 above. The two tests are separate, so one buffer can be kept while the
            // other is replaced.
            if (Saved86(v1) is { } v4 && v4.Length == 192)
                global::System.Array.Clear(v4);
            else
                Saved86(v1) = (int[])Saved86(pv1).Clone();
            Saved87(v1) = Saved87(pv1);
        }
        // The dirty flag and the rectangle and colour of the last build go back together. An
        // emptied mesh with the old rectangle, colour and a clean flag would look as if it were
        // still up to date.
        Saved88(t) = Saved88(p);
        Saved89(t) = Saved89(p);
        Saved90(t) = Saved90(p);
        Saved51(t) = null!;
        Saved52(t) = null!;
    }

    private static void CopyVeskFramework_Bezier(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.Bezier)from;
        var b = (global::VeskFramework.Bezier)to;
        // An array needs its own call, CopyArray, which is again told the element type and given
        // the receiver's present array. The transforms are scene objects, so assigning the array
        // would leave the copy moving those of the source.
        b.trans = copy.CopyArray<global::PizzaRunner.Platform.SceneGraph.Transform>(a.trans, b.trans)!;
        b.p0 = a.p0;
        b.p1 = a.p1;
        b.p2 = a.p2;
        // The timer is a saved field here, so a copy goes on from the point its source had
        // reached. In UIJumpTween the field of that name is not saved and is reset instead.
        b.timer = a.timer;
        b.ztime = a.ztime;
    }

    private static void ResetVeskFramework_Bezier(object pristine, object target)
    {
    }

    /// <summary>
    /// Camera and shape are mapped as scene references, mode and path are assigned, and the meshes
    /// go through CopyArray.
    /// </summary>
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

    /// <summary>
    /// Releases the results of earlier shots by setting the references to null. Nothing is disposed
    /// here, so textures that need releasing have to be released before.
    /// </summary>
    private static void ResetVeskFramework_CameraRenderShot(object pristine, object target)
    {
        var p = (global::VeskFramework.CameraRenderShot)pristine;
        var t = (global::VeskFramework.CameraRenderShot)target;
        t.sprites = null!;
        t.renderTextures = null!;
        t.renderTexture = null!;
        t.objects = null!;
        Saved91(t) = null!;
    }

    /// <summary>
    /// The four own fields, then the sprite of BaseImage and the two fields of UiGraphic. The
    /// sprite uses the same accessor as in the copier of BaseImage, since a CircleImage is accepted
    /// where a BaseImage is asked for.
    /// </summary>
    private static void CopyVeskFramework_CircleImage(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.CircleImage)from;
        var b = (global::VeskFramework.CircleImage)to;
        b.fillPercent = a.fillPercent;
        b.fill = a.fill;
        b.thickness = a.thickness;
        b.segements = a.segements;
        Saved81(b) = Saved81(a);
        b.color = a.color;
        b.raycastTarget = a.raycastTarget;
    }

    /// <summary>
    /// The two vertex lists come first, after them the steps of ResetVeskFramework_BaseImage in the
    /// same order. The locals have other numbers because two more steps go before them.
    /// </summary>
    private static void ResetVeskFramework_CircleImage(object pristine, object target)
    {
        var p = (global::VeskFramework.CircleImage)pristine;
        var t = (global::VeskFramework.CircleImage)target;
        // Inner and outer vertices are two separate lists with separate tests. They are emptied
        // together, because a leftover in one would no longer match the other.
        if (Saved92(t) is { } v0)
            v0.Clear();
        else
            Saved92(t) = new global::System.Collections.Generic.List<global::System.Numerics.Vector3>();
        if (Saved93(t) is { } v1)
            v1.Clear();
        else
            Saved93(t) = new global::System.Collections.Generic.List<global::System.Numerics.Vector3>();
        Saved82(t) = null!;
        // As in the reset of BaseImage, the builder stays and its buffers are wiped at their
        // starting lengths or replaced by clones. Vertices, their count, indices and their count
        // are all covered, so the builder comes out empty as a whole.
        if (Saved83(t) is { } v3)
        {
            var pv3 = Saved83(p);
            if (Saved84(v3) is { } v4 && v4.Length == 64)
                global::System.Array.Clear(v4);
            else
                Saved84(v3) = (global::PizzaRunner.Platform.Rendering.UiVertex[])Saved84(pv3).Clone();
            Saved85(v3) = Saved85(pv3);
            if (Saved86(v3) is { } v6 && v6.Length == 192)
                global::System.Array.Clear(v6);
            else
                Saved86(v3) = (int[])Saved86(pv3).Clone();
            Saved87(v3) = Saved87(pv3);
        }
        Saved88(t) = Saved88(p);
        Saved89(t) = Saved89(p);
        Saved90(t) = Saved90(p);
        Saved51(t) = null!;
        Saved52(t) = null!;
    }

    private static void CopyVeskFramework_CoinPanel(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// The steps of three classes in a row: two from CoinPanel, six references from
    /// CoinPanelProperty and five from VBasePanel. None of the panel's fields are saved ones, which
    /// leaves the whole of its declared state to this method.
    /// </summary>
    private static void ResetVeskFramework_CoinPanel(object pristine, object target)
    {
        var p = (global::VeskFramework.CoinPanel)pristine;
        var t = (global::VeskFramework.CoinPanel)target;
        // Drops the reference to the watched property. No method of the property is called, so
        // this line does not take back a handler that was registered with it.
        Saved94(t) = null!;
        // This delegate returns a bool and takes two numbers, unlike the plain Actions elsewhere.
        // The test is the same, since Target belongs to Delegate itself.
        if (Saved95(t) is not global::System.Delegate v1 || !ReferenceEquals(v1.Target, t))
            Saved95(t) = null!;
        // Six references to parts of the panel, set to null one by one. They have to be found
        // again when the panel is next used.
        Saved96(t) = null!;
        Saved97(t) = null!;
        Saved98(t) = null!;
        Saved99(t) = null!;
        Saved100(t) = null!;
        Saved101(t) = null!;
        // From here on the steps belong to VBasePanel. They close the reset of each panel class in
        // the same order: the flag, the two callbacks, then the two arguments.
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v9 || !ReferenceEquals(v9.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v10 || !ReferenceEquals(v10.Target, t))
            Saved104(t) = null!;
        // The arguments passed for showing and hiding are released too. Keeping them would hold on
        // to the objects of an earlier call for as long as the panel lives.
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    private static void CopyVeskFramework_CoinPanelProperty(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// The same as the reset of CoinPanel without its first two steps. That shifts the numbers by
    /// two: the show callback is v7 here and v9 there.
    /// </summary>
    private static void ResetVeskFramework_CoinPanelProperty(object pristine, object target)
    {
        var p = (global::VeskFramework.CoinPanelProperty)pristine;
        var t = (global::VeskFramework.CoinPanelProperty)target;
        Saved96(t) = null!;
        Saved97(t) = null!;
        Saved98(t) = null!;
        Saved99(t) = null!;
        Saved100(t) = null!;
        Saved101(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v7 || !ReferenceEquals(v7.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v8 || !ReferenceEquals(v8.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    private static void CopyVeskFramework_CoinTween(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// CoinTween has no saved fields, so its timing, path, target and callbacks are all put back
    /// here. A coin taken from a pool would otherwise set off with the timer of its last flight and
    /// could count as having arrived at once.
    /// </summary>
    private static void ResetVeskFramework_CoinTween(object pristine, object target)
    {
        var p = (global::VeskFramework.CoinTween)pristine;
        var t = (global::VeskFramework.CoinTween)target;
        Saved107(t) = Saved107(p);
        Saved108(t) = Saved108(p);
        Saved109(t) = Saved109(p);
        Saved110(t) = Saved110(p);
        // The target goes to null while the start and middle positions are copied: positions are
        // values with a pristine state, the target is a reference into a scene that may have
        // changed.
        Saved111(t) = null!;
        Saved112(t) = Saved112(p);
        Saved113(t) = null!;
        // A callback set by whoever sent the coin is bound to that sender and is dropped here. One
        // bound to the coin itself, as _onFaded may be, is kept by the same test.
        if (Saved114(t) is not global::System.Delegate v7 || !ReferenceEquals(v7.Target, t))
            Saved114(t) = null!;
        Saved115(t) = Saved115(p);
        if (Saved116(t) is not global::System.Delegate v9 || !ReferenceEquals(v9.Target, t))
            Saved116(t) = null!;
    }

    private static void CopyVeskFramework_CoinTweenPanel(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// The longest chain of steps with a collection in it: eight from CoinTweenPanel, three
    /// references from CoinTweenPanelProperty, then those of VBasePanel. The order follows the
    /// declared text.
    /// </summary>
    private static void ResetVeskFramework_CoinTweenPanel(object pristine, object target)
    {
        var p = (global::VeskFramework.CoinTweenPanel)pristine;
        var t = (global::VeskFramework.CoinTweenPanel)target;
        Saved117(t) = null!;
        Saved118(t) = null!;
        // Empties the list of coins under way or makes a new one. The coins are not stopped or
        // returned by this; the panel just no longer knows them.
        if (Saved119(t) is { } v2)
            v2.Clear();
        else
            Saved119(t) = new global::System.Collections.Generic.List<global::VeskFramework.CoinTween>();
        Saved120(t) = null!;
        // The render mode is a value and comes from the pristine instance, though the references
        // around it are set to null.
        Saved121(t) = Saved121(p);
        Saved122(t) = null!;
        // An Action of int, kept when the panel set it up on itself. A receiver bound to another
        // object is dropped, so coins of the next use are not reported to the listener of the
        // last.
        if (Saved123(t) is not global::System.Delegate v6 || !ReferenceEquals(v6.Target, t))
            Saved123(t) = null!;
        Saved124(t) = null!;
        Saved125(t) = null!;
        Saved126(t) = null!;
        Saved127(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v12 || !ReferenceEquals(v12.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v13 || !ReferenceEquals(v13.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    private static void CopyVeskFramework_CoinTweenPanelProperty(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Three references and the steps of VBasePanel, in the order that the reset of CoinTweenPanel
    /// also uses for its last part.
    /// </summary>
    private static void ResetVeskFramework_CoinTweenPanelProperty(object pristine, object target)
    {
        var p = (global::VeskFramework.CoinTweenPanelProperty)pristine;
        var t = (global::VeskFramework.CoinTweenPanelProperty)target;
        Saved125(t) = null!;
        Saved126(t) = null!;
        Saved127(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v4 || !ReferenceEquals(v4.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v5 || !ReferenceEquals(v5.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    private static void CopyVeskFramework_ConfettiPanel(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// ConfettiPanel adds no step to those of ConfettiPanelProperty, so this body and the next
    /// reset differ in nothing but the types they cast to. Both are needed, because a reset is
    /// declared for one exact type.
    /// </summary>
    private static void ResetVeskFramework_ConfettiPanel(object pristine, object target)
    {
        var p = (global::VeskFramework.ConfettiPanel)pristine;
        var t = (global::VeskFramework.ConfettiPanel)target;
        Saved128(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v2 || !ReferenceEquals(v2.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v3 || !ReferenceEquals(v3.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    private static void CopyVeskFramework_ConfettiPanelProperty(object from, object to, CopyContext copy)
    {
    }

    private static void ResetVeskFramework_ConfettiPanelProperty(object pristine, object target)
    {
        var p = (global::VeskFramework.ConfettiPanelProperty)pristine;
        var t = (global::VeskFramework.ConfettiPanelProperty)target;
        Saved128(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v2 || !ReferenceEquals(v2.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v3 || !ReferenceEquals(v3.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    /// <summary>
    /// The widest copier of plain settings: two lists through CopyList, then nine values. The seed
    /// is among them, so a copy starts from the same seed as its source.
    /// </summary>
    private static void CopyVeskFramework_ConfettiRain(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.ConfettiRain)from;
        var b = (global::VeskFramework.ConfettiRain)to;
        // Both lists are copied by call and not assigned, though sprites are assets and colours
        // are values. It is the list object that must not be shared, whatever it holds.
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

    /// <summary>
    /// The class has no step of its own; the priority comes from BaseMono, two levels up past
    /// MonoSingleton.
    /// </summary>
    private static void ResetVeskFramework_DeviceManager(object pristine, object target)
    {
        var p = (global::VeskFramework.DeviceManager)pristine;
        var t = (global::VeskFramework.DeviceManager)target;
        t.priority = p.priority;
    }

    /// <summary>
    /// Start value, end value and duration are the whole state of the component, which is why its
    /// reset has nothing to do.
    /// </summary>
    private static void CopyVeskFramework_FadeOnEnable(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.FadeOnEnable)from;
        var b = (global::VeskFramework.FadeOnEnable)to;
        b.fromAlpha = a.fromAlpha;
        b.toAlpha = a.toAlpha;
        b.duration = a.duration;
    }

    private static void ResetVeskFramework_FadeOnEnable(object pristine, object target)
    {
    }

    private static void CopyVeskFramework_FailPanel(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Begins with the closing flag, so that a panel reset while it was closing can be shown again.
    /// After its own callback come five references from FailPanelProperty and the steps of
    /// VBasePanel.
    /// </summary>
    private static void ResetVeskFramework_FailPanel(object pristine, object target)
    {
        var p = (global::VeskFramework.FailPanel)pristine;
        var t = (global::VeskFramework.FailPanel)target;
        Saved129(t) = Saved129(p);
        // Kept when the panel made the callback on itself. It is then ready for the next closing
        // and no new delegate has to be created.
        if (Saved130(t) is not global::System.Delegate v1 || !ReferenceEquals(v1.Target, t))
            Saved130(t) = null!;
        Saved131(t) = null!;
        Saved132(t) = null!;
        Saved133(t) = null!;
        Saved134(t) = null!;
        Saved135(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v8 || !ReferenceEquals(v8.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v9 || !ReferenceEquals(v9.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    private static void CopyVeskFramework_FailPanelProperty(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Covers the property class by itself, starting at the five references. A panel of the derived
    /// type must go through its own reset, since this one knows nothing of _closing and _onClosed.
    /// </summary>
    private static void ResetVeskFramework_FailPanelProperty(object pristine, object target)
    {
        var p = (global::VeskFramework.FailPanelProperty)pristine;
        var t = (global::VeskFramework.FailPanelProperty)target;
        Saved131(t) = null!;
        Saved132(t) = null!;
        Saved133(t) = null!;
        Saved134(t) = null!;
        Saved135(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v6 || !ReferenceEquals(v6.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v7 || !ReferenceEquals(v7.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    /// <summary>
    /// Copies the stage as it stands at that moment, so a copy of a manager in a later stage begins
    /// in that stage too.
    /// </summary>
    private static void CopyVeskFramework_GameManager(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.GameManager)from;
        var b = (global::VeskFramework.GameManager)to;
        b.gameStage = a.gameStage;
    }

    private static void CopyVeskFramework_GamePanel(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Takes the showing flag of the settings from the pristine panel, tests the fold-back
    /// callback, then clears the six references and the base state. With the flag left at true, a
    /// reused panel would treat its first press as a request to fold the settings away.
    /// </summary>
    private static void ResetVeskFramework_GamePanel(object pristine, object target)
    {
        var p = (global::VeskFramework.GamePanel)pristine;
        var t = (global::VeskFramework.GamePanel)target;
        Saved136(t) = Saved136(p);
        if (Saved137(t) is not global::System.Delegate v1 || !ReferenceEquals(v1.Target, t))
            Saved137(t) = null!;
        Saved138(t) = null!;
        Saved139(t) = null!;
        Saved140(t) = null!;
        Saved141(t) = null!;
        Saved142(t) = null!;
        Saved143(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v9 || !ReferenceEquals(v9.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v10 || !ReferenceEquals(v10.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    private static void CopyVeskFramework_GamePanelProperty(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Six references and the steps of VBasePanel. The callbacks are v7 and v8 here, as in the
    /// reset of CoinPanelProperty, which has the same number of references.
    /// </summary>
    private static void ResetVeskFramework_GamePanelProperty(object pristine, object target)
    {
        var p = (global::VeskFramework.GamePanelProperty)pristine;
        var t = (global::VeskFramework.GamePanelProperty)target;
        Saved138(t) = null!;
        Saved139(t) = null!;
        Saved140(t) = null!;
        Saved141(t) = null!;
        Saved142(t) = null!;
        Saved143(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v7 || !ReferenceEquals(v7.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v8 || !ReferenceEquals(v8.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    private static void CopyVeskFramework_GraphicEnabledMirror(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.GraphicEnabledMirror)from;
        var b = (global::VeskFramework.GraphicEnabledMirror)to;
        // The graphic to follow is mapped, so the mirror in a copied group can follow the graphic
        // of its own group.
        b.source = (global::PizzaRunner.Platform.UI.UiGraphic)copy.Map(a.source)!;
    }

    /// <summary>
    /// Clears the mirror's own graphic alone. The source it follows is a saved field and stays.
    /// </summary>
    private static void ResetVeskFramework_GraphicEnabledMirror(object pristine, object target)
    {
        var p = (global::VeskFramework.GraphicEnabledMirror)pristine;
        var t = (global::VeskFramework.GraphicEnabledMirror)target;
        Saved144(t) = null!;
    }

    private static void CopyVeskFramework_HoleMaskPanel(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Stops a scale tween by putting back its state: the flag, the goal, the duration and the
    /// speed go together. With the flag left on and the duration returned to its start, the next
    /// frame would carry on a tween with values that no longer belong to it.
    /// </summary>
    private static void ResetVeskFramework_HoleMaskPanel(object pristine, object target)
    {
        var p = (global::VeskFramework.HoleMaskPanel)pristine;
        var t = (global::VeskFramework.HoleMaskPanel)target;
        Saved145(t) = null!;
        Saved146(t) = null!;
        Saved147(t) = Saved147(p);
        // What was to be called at the end of the tween is dropped when it belongs to another
        // object. It is not invoked, so a caller waiting for the end of the mask will not hear of
        // it.
        if (Saved148(t) is not global::System.Delegate v3 || !ReferenceEquals(v3.Target, t))
            Saved148(t) = null!;
        Saved149(t) = Saved149(p);
        Saved150(t) = Saved150(p);
        Saved151(t) = Saved151(p);
        Saved152(t) = Saved152(p);
    }

    /// <summary>
    /// Playing time and pizza count are both saved, so a level copied from a running one takes over
    /// its progress. A level copied from a fresh template starts with the template's values.
    /// </summary>
    private static void CopyVeskFramework_LevelBehaviour(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.LevelBehaviour)from;
        var b = (global::VeskFramework.LevelBehaviour)to;
        b.playTimer = a.playTimer;
        b.pizzaNumber = a.pizzaNumber;
    }

    private static void ResetVeskFramework_LevelBehaviour(object pristine, object target)
    {
    }

    private static void CopyVeskFramework_LevelManager(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.LevelManager)from;
        var b = (global::VeskFramework.LevelManager)to;
        // The parent for levels is a scene reference and is mapped. The number of the level is not
        // saved with the scene and is left to the reset.
        b.levelParent = (global::PizzaRunner.Platform.SceneGraph.Transform)copy.Map(a.levelParent)!;
    }

    /// <summary>
    /// Resets the manager's running state while keeping levelParent. The order is the declared one:
    /// own fields, then priority from BaseMono.
    /// </summary>
    private static void ResetVeskFramework_LevelManager(object pristine, object target)
    {
        var p = (global::VeskFramework.LevelManager)pristine;
        var t = (global::VeskFramework.LevelManager)target;
        // Forgets the current level and does not remove it from the scene. Whoever resets the
        // manager has to take care of the level object itself.
        t.currentLevel = null!;
        // A listener to changes of the number that belongs to another object is dropped. The
        // number is then written past any property, straight into its field, so the change to it
        // raises no notice.
        if (Saved153(t) is not global::System.Delegate v1 || !ReferenceEquals(v1.Target, t))
            Saved153(t) = null!;
        Saved154(t) = Saved154(p);
        Saved155(t) = Saved155(p);
        // Both this step and the next write the hidden fields of auto-properties.
        // _numberWrittenThisRun follows, so the manager again counts as not having written a
        // number in this run if the pristine one does.
        Saved156(t) = Saved156(p);
        Saved157(t) = Saved157(p);
        Saved158(t) = Saved158(p);
        t.priority = p.priority;
    }

    private static void CopyVeskFramework_RenderCaptureDemo(object from, object to, CopyContext copy)
    {
    }

    private static void ResetVeskFramework_RenderCaptureDemo(object pristine, object target)
    {
    }

    private static void CopyVeskFramework_ScreenShot(object from, object to, CopyContext copy)
    {
    }

    private static void ResetVeskFramework_ScreenShot(object pristine, object target)
    {
    }

    /// <summary>
    /// Copies the queue number alone. The list of shapes found at run time is not copied, so a copy
    /// does not reach for the shapes of its source.
    /// </summary>
    private static void CopyVeskFramework_SetMatRenderQueue(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.SetMatRenderQueue)from;
        var b = (global::VeskFramework.SetMatRenderQueue)to;
        b.queue = a.queue;
    }

    private static void ResetVeskFramework_SetMatRenderQueue(object pristine, object target)
    {
        var p = (global::VeskFramework.SetMatRenderQueue)pristine;
        var t = (global::VeskFramework.SetMatRenderQueue)target;
        // Drops the collected shapes without changing their render queue back. The list is used
        // without a null test and must exist.
        Saved159(t).Clear();
    }

    /// <summary>
    /// Four settings are copied; the handle of a tween in progress is not, so a copy does not hold
    /// on to the tween of its source.
    /// </summary>
    private static void CopyVeskFramework_ShakeButton(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.ShakeButton)from;
        var b = (global::VeskFramework.ShakeButton)to;
        b.rotAng = a.rotAng;
        b.rotDur = a.rotDur;
        b.scaleTo = a.scaleTo;
        b.isEnableAutoShake = a.isEnableAutoShake;
    }

    /// <summary>
    /// The handle is nullable, so a pristine button that has no tween gives back null. The tween it
    /// referred to is not stopped by this line.
    /// </summary>
    private static void ResetVeskFramework_ShakeButton(object pristine, object target)
    {
        var p = (global::VeskFramework.ShakeButton)pristine;
        var t = (global::VeskFramework.ShakeButton)target;
        Saved160(t) = Saved160(p);
    }

    private static void CopyVeskFramework_ShowFps(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.ShowFps)from;
        var b = (global::VeskFramework.ShowFps)to;
        // The style is an object with fields of its own, so it goes through CopyValue and is not
        // assigned. With a shared style, a font size changed for one display would change the
        // other as well.
        b.style = (global::PizzaRunner.Platform.UI.GuiStyle)copy.CopyValue(a.style, typeof(global::PizzaRunner.Platform.UI.GuiStyle))!;
    }

    private static void ResetVeskFramework_ShowFps(object pristine, object target)
    {
    }

    private static void CopyVeskFramework_SlideGesture(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Ends a gesture half done by returning the flag and the start point, then looks at the
    /// listeners.
    /// </summary>
    private static void ResetVeskFramework_SlideGesture(object pristine, object target)
    {
        var p = (global::VeskFramework.SlideGesture)pristine;
        var t = (global::VeskFramework.SlideGesture)target;
        Saved161(t) = Saved161(p);
        Saved162(t) = Saved162(p);
        // OnSlide is read and written from outside its class, so it is a plain delegate member and
        // not an event. When several handlers are combined, Target gives the object of the last
        // instance method, so that one decides for the whole list.
        if (t.OnSlide is not global::System.Delegate v2 || !ReferenceEquals(v2.Target, t))
            t.OnSlide = null!;
    }

    private static void CopyVeskFramework_TimeV(object from, object to, CopyContext copy)
    {
    }

    private static void ResetVeskFramework_TimeV(object pristine, object target)
    {
    }

    private static void CopyVeskFramework_TimerManager(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// The owner is a component and is mapped; the other six are assigned. A copied handler thus
    /// works for the mapped owner but with the rate, start and time of its source.
    /// </summary>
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

    /// <summary>
    /// Copies six settings, the active flag among them. The references, the timer and the chained
    /// callbacks are not saved and are left to the reset.
    /// </summary>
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

    /// <summary>
    /// Clears the rect, restores the timer and tests three callbacks. Each one is tested by itself,
    /// so those the tween has made on itself survive the reset, and the chain need not be built
    /// again.
    /// </summary>
    private static void ResetVeskFramework_UIJumpTween(object pristine, object target)
    {
        var p = (global::VeskFramework.UIJumpTween)pristine;
        var t = (global::VeskFramework.UIJumpTween)target;
        Saved165(t) = null!;
        Saved166(t) = Saved166(p);
        if (Saved167(t) is not global::System.Delegate v2 || !ReferenceEquals(v2.Target, t))
            Saved167(t) = null!;
        if (Saved168(t) is not global::System.Delegate v3 || !ReferenceEquals(v3.Target, t))
            Saved168(t) = null!;
        if (Saved169(t) is not global::System.Delegate v4 || !ReferenceEquals(v4.Target, t))
            Saved169(t) = null!;
    }

    private static void CopyVeskFramework_UIManager(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Forgets the canvas and the panels and restores the priority. No panel is hidden or reset by
    /// this.
    /// </summary>
    private static void ResetVeskFramework_UIManager(object pristine, object target)
    {
        var p = (global::VeskFramework.UIManager)pristine;
        var t = (global::VeskFramework.UIManager)target;
        Saved170(t) = null!;
        // The dictionary holds panels by name. Emptied, it can no longer hand out a panel that
        // belongs to a scene that is gone.
        Saved171(t).Clear();
        t.priority = p.priority;
    }

    private static void CopyVeskFramework_UnRegisterOnDestroyTrigger(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Empties the set without calling the entries, so nothing is unregistered by a reset. If the
    /// entries should still be released, that has to happen before.
    /// </summary>
    private static void ResetVeskFramework_UnRegisterOnDestroyTrigger(object pristine, object target)
    {
        var p = (global::VeskFramework.UnRegisterOnDestroyTrigger)pristine;
        var t = (global::VeskFramework.UnRegisterOnDestroyTrigger)target;
        Saved172(t).Clear();
    }

    private static void CopyVeskFramework_VBasePanel(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// The five steps that the resets of the derived panels repeat at their end. A new field in
    /// VBasePanel needs a step here, in each of those methods and in their declared texts.
    /// </summary>
    private static void ResetVeskFramework_VBasePanel(object pristine, object target)
    {
        var p = (global::VeskFramework.VBasePanel)pristine;
        var t = (global::VeskFramework.VBasePanel)target;
        Saved102(t) = Saved102(p);
        // A callback bound to the panel itself is kept for the next showing; one bound to another
        // object is dropped, so that it is not called on behalf of a user the panel no longer has.
        if (Saved103(t) is not global::System.Delegate v1 || !ReferenceEquals(v1.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v2 || !ReferenceEquals(v2.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    /// <summary>
    /// Built like the copier of AudioBtnUI: two sprites, shared and not mapped.
    /// </summary>
    private static void CopyVeskFramework_VibratorBtnUI(object from, object to, CopyContext copy)
    {
        var a = (global::VeskFramework.VibratorBtnUI)from;
        var b = (global::VeskFramework.VibratorBtnUI)to;
        b.vibratorOnSprite = a.vibratorOnSprite;
        b.vibratorOffSprite = a.vibratorOffSprite;
    }

    private static void ResetVeskFramework_VibratorBtnUI(object pristine, object target)
    {
        var p = (global::VeskFramework.VibratorBtnUI)pristine;
        var t = (global::VeskFramework.VibratorBtnUI)target;
        t.btn = null!;
        t.btnImg = null!;
    }

    private static void CopyVeskFramework_VictoryPanel(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Carries fifteen steps... the flag and the callback of the panel, ten references from
    /// VictoryPanelProperty and those of VBasePanel. The numbers v13 and v14 come from the twelve
    /// steps and the adapt flag that go before them.
    /// </summary>
    private static void ResetVeskFramework_VictoryPanel(object pristine, object target)
    {
        var p = (global::VeskFramework.VictoryPanel)pristine;
        var t = (global::VeskFramework.VictoryPanel)target;
        Saved173(t) = Saved173(p);
        if (Saved174(t) is not global::System.Delegate v1 || !ReferenceEquals(v1.Target, t))
            Saved174(t) = null!;
        Saved175(t) = null!;
        Saved176(t) = null!;
        Saved177(t) = null!;
        Saved178(t) = null!;
        Saved179(t) = null!;
        Saved180(t) = null!;
        Saved181(t) = null!;
        Saved182(t) = null!;
        Saved183(t) = null!;
        Saved184(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v13 || !ReferenceEquals(v13.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v14 || !ReferenceEquals(v14.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    private static void CopyVeskFramework_VictoryPanelProperty(object from, object to, CopyContext copy)
    {
    }

    /// <summary>
    /// Starts at the ten references, so its callbacks are v11 and v12. The references are cleared
    /// through the same accessors as in the reset of VictoryPanel.
    /// </summary>
    private static void ResetVeskFramework_VictoryPanelProperty(object pristine, object target)
    {
        var p = (global::VeskFramework.VictoryPanelProperty)pristine;
        var t = (global::VeskFramework.VictoryPanelProperty)target;
        Saved175(t) = null!;
        Saved176(t) = null!;
        Saved177(t) = null!;
        Saved178(t) = null!;
        Saved179(t) = null!;
        Saved180(t) = null!;
        Saved181(t) = null!;
        Saved182(t) = null!;
        Saved183(t) = null!;
        Saved184(t) = null!;
        Saved102(t) = Saved102(p);
        if (Saved103(t) is not global::System.Delegate v11 || !ReferenceEquals(v11.Target, t))
            Saved103(t) = null!;
        if (Saved104(t) is not global::System.Delegate v12 || !ReferenceEquals(v12.Target, t))
            Saved104(t) = null!;
        Saved105(t) = null!;
        Saved106(t) = null!;
    }

    /// <summary>
    /// Copies the queue value and nothing else. What the component does with it happens in its
    /// Started hook and not during copying.
    /// </summary>
    private static void CopyXRayBlockObject(object from, object to, CopyContext copy)
    {
        var a = (global::XRayBlockObject)from;
        var b = (global::XRayBlockObject)to;
        b.Queue = a.Queue;
    }

    private static void ResetXRayBlockObject(object pristine, object target)
    {
    }

    /// <summary>
    /// Uses Map for references, plain assignment for the cast settings, and CopyEvent for the two
    /// events. The progress a scan has made is not saved and does not pass to the copy.
    /// </summary>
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
        // The two events have different types, so each result is cast to its own. Both calls get
        // the receiver's present event as the second argument.
        b.onScanCompleteWithCollider = (global::XRayScanChecker.ScanCompleteEvent)copy.CopyEvent(a.onScanCompleteWithCollider, b.onScanCompleteWithCollider)!;
        b.onScanComplete = (global::PizzaRunner.Platform.Templates.SceneEvent)copy.CopyEvent(a.onScanComplete, b.onScanComplete)!;
    }

    /// <summary>
    /// Ends a scan in progress: the collider that was hit, the progress and the list of hits go
    /// back together. A kept progress of, say, 0.8 without its collider would let the next scan
    /// finish early.
    /// </summary>
    private static void ResetXRayScanChecker(object pristine, object target)
    {
        var p = (global::XRayScanChecker)pristine;
        var t = (global::XRayScanChecker)target;
        Saved185(t) = null!;
        Saved186(t) = Saved186(p);
        // The list is reused for the next cast and is emptied here without a null test.
        Saved187(t).Clear();
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "center")]
    private static extern ref float Saved0(global::ChangeNumberDoor owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "slideStartedAt")]
    private static extern ref double Saved1(global::ChangeNumberDoor owner);

    /// <summary>
    /// An accessor returns a reference to the field itself, so the same call can be read from or
    /// assigned to. The runtime looks for the name on the exact class of the parameter and not on
    /// its base classes, which is why this one asks for a PropBase. A wrong name or field type is
    /// not seen by the build but fails at the first call. The methods are sorted by name as text,
    /// so Saved10 stands before Saved2.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_collision")]
    private static extern ref global::PizzaRunner.Platform.Physics.CollisionRecord Saved10(global::PropBase owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_diamondIcon_Image")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved100(global::VeskFramework.CoinPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_diamondNumber_Text")]
    private static extern ref global::PizzaRunner.Platform.UI.UiText Saved101(global::VeskFramework.CoinPanelProperty owner);

    /// <summary>
    /// Typed on VBasePanel and used by the resets of the panel types derived from it. One accessor
    /// per declaring class is enough, whatever the number of derived types.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "hadAdapt")]
    private static extern ref bool Saved102(global::VeskFramework.VBasePanel owner);

    /// <summary>
    /// Holds an Action and is the first of two callbacks that are kept when bound to the panel
    /// itself. Both are read twice at most: for the test and, if it fails, for writing null.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_showPanelAction")]
    private static extern ref global::System.Action Saved103(global::VeskFramework.VBasePanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_hidePanelAction")]
    private static extern ref global::System.Action Saved104(global::VeskFramework.VBasePanel owner);

    /// <summary>
    /// An array of objects, whereas hideArgs below is a single object. The accessor has to repeat
    /// the type of the field exactly, so the two cannot be declared alike.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "showArgs")]
    private static extern ref global::System.Object[] Saved105(global::VeskFramework.VBasePanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "hideArgs")]
    private static extern ref global::System.Object Saved106(global::VeskFramework.VBasePanel owner);

    /// <summary>
    /// The first of the fields that ResetVeskFramework_CoinTween reaches. None of them is saved, so
    /// no copier uses these accessors.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "tweenTimer")]
    private static extern ref float Saved107(global::VeskFramework.CoinTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "tweenDuration")]
    private static extern ref float Saved108(global::VeskFramework.CoinTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "startPos")]
    private static extern ref global::System.Numerics.Vector3 Saved109(global::VeskFramework.CoinTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_tilted")]
    private static extern ref bool Saved11(global::FinaleCamera owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "midPos")]
    private static extern ref global::System.Numerics.Vector3 Saved110(global::VeskFramework.CoinTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "targetTrans")]
    private static extern ref global::PizzaRunner.Platform.SceneGraph.Transform Saved111(global::VeskFramework.CoinTween owner);

    /// <summary>
    /// An int taken from the pristine coin in the reset. It tells one coin from another in a group,
    /// so an old number must not stay with a reused one.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "index")]
    private static extern ref int Saved112(global::VeskFramework.CoinTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "image")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved113(global::VeskFramework.CoinTween owner);

    /// <summary>
    /// Bound to whoever waits for the coin, or to the coin itself; ResetVeskFramework_CoinTween
    /// looks at the target to decide whether it stays.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "onComplete")]
    private static extern ref global::System.Action Saved114(global::VeskFramework.CoinTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "accelerate")]
    private static extern ref float Saved115(global::VeskFramework.CoinTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_onFaded")]
    private static extern ref global::System.Action Saved116(global::VeskFramework.CoinTween owner);

    /// <summary>
    /// Refers to a Template and not to a scene object. The reset sets it to null all the same, so
    /// the panel has to obtain it again.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "coinTweenTemplate")]
    private static extern ref global::PizzaRunner.Platform.Templates.Template Saved117(global::VeskFramework.CoinTweenPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "tweenParentTrans")]
    private static extern ref global::PizzaRunner.Platform.SceneGraph.Transform Saved118(global::VeskFramework.CoinTweenPanel owner);

    /// <summary>
    /// The declared type is the concrete List, which lets the reset both clear it and assign a new
    /// one through the same reference.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "coinTweens")]
    private static extern ref global::System.Collections.Generic.List<global::VeskFramework.CoinTween> Saved119(global::VeskFramework.CoinTweenPanel owner);

    /// <summary>
    /// The name has the form that C# gives the hidden field of an auto-property. It depends on the
    /// property staying an auto-property called currentPizzaHeight.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<currentPizzaHeight>k__BackingField")]
    private static extern ref float Saved12(global::HandController owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "tempRect")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved120(global::VeskFramework.CoinTweenPanel owner);

    /// <summary>
    /// An enumeration value, restored from the pristine panel by assignment. The field belongs to
    /// CoinTweenPanel and is not read from the Canvas here.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "canvasRenderMode")]
    private static extern ref global::PizzaRunner.Platform.UI.CanvasRenderMode Saved121(global::VeskFramework.CoinTweenPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "bezierControlPoint")]
    private static extern ref global::PizzaRunner.Platform.SceneGraph.Transform Saved122(global::VeskFramework.CoinTweenPanel owner);

    /// <summary>
    /// The argument type is part of the field's type, so Action of int has to be written out. A
    /// plain Action would not match the field.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "onReceivedCoin")]
    private static extern ref global::System.Action<int> Saved123(global::VeskFramework.CoinTweenPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "coinPanel")]
    private static extern ref global::VeskFramework.CoinPanel Saved124(global::VeskFramework.CoinTweenPanel owner);

    /// <summary>
    /// Declared on CoinTweenPanelProperty, so the accessor serves that class and CoinTweenPanel
    /// alike. The next two accessors are used in the same pair of resets.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_coins_Rect")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved125(global::VeskFramework.CoinTweenPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_bezierControlPoint_Rect")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved126(global::VeskFramework.CoinTweenPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_tempRect_Rect")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved127(global::VeskFramework.CoinTweenPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_whiteBG_Image")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved128(global::VeskFramework.ConfettiPanelProperty owner);

    /// <summary>
    /// VictoryPanel has a private field of the same name. Because the two classes declare it
    /// separately, each needs its own accessor, this one and Saved173.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_closing")]
    private static extern ref bool Saved129(global::VeskFramework.FailPanel owner);

    /// <summary>
    /// The list of registered objects. Together with _pendingAdds, _walkDepth, _holes and
    /// _sortPending it describes one state, and ResetMonoManager puts back all of them.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_updateables")]
    private static extern ref global::System.Collections.Generic.List<global::BaseMono> Saved13(global::MonoManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_onClosed")]
    private static extern ref global::System.Action Saved130(global::VeskFramework.FailPanel owner);

    /// <summary>
    /// First of five references that FailPanelProperty declares. VictoryPanelProperty declares a
    /// field of the same name, which Saved175 reaches.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_panelBG_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved131(global::VeskFramework.FailPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_restartButton_Btn")]
    private static extern ref global::PizzaRunner.Platform.UI.UiButton Saved132(global::VeskFramework.FailPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_restartText_Tex")]
    private static extern ref global::PizzaRunner.Platform.UI.UiText Saved133(global::VeskFramework.FailPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_failBanner_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved134(global::VeskFramework.FailPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_failText_Tex")]
    private static extern ref global::PizzaRunner.Platform.UI.UiText Saved135(global::VeskFramework.FailPanelProperty owner);

    /// <summary>
    /// Read from the pristine panel and written to the target in the same statement, which is
    /// possible because the accessor gives a reference to the field of whichever object it
    /// receives.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "showingSetting")]
    private static extern ref bool Saved136(global::VeskFramework.GamePanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_onFoldedBack")]
    private static extern ref global::System.Action Saved137(global::VeskFramework.GamePanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_hand_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved138(global::VeskFramework.GamePanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_audioBtnBG_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved139(global::VeskFramework.GamePanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_pendingAdds")]
    private static extern ref global::System.Collections.Generic.List<global::BaseMono> Saved14(global::MonoManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_vibratorBtnBG_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved140(global::VeskFramework.GamePanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_settingBtn_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved141(global::VeskFramework.GamePanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_set_Btn")]
    private static extern ref global::PizzaRunner.Platform.UI.UiButton Saved142(global::VeskFramework.GamePanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_levelNumber_Tex")]
    private static extern ref global::PizzaRunner.Platform.UI.UiText Saved143(global::VeskFramework.GamePanelProperty owner);

    /// <summary>
    /// The graphic of the mirror itself, in contrast to source, which is saved and can be named
    /// directly in the copier.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_own")]
    private static extern ref global::PizzaRunner.Platform.UI.UiGraphic Saved144(global::VeskFramework.GraphicEnabledMirror owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_holeMaskRect")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved145(global::VeskFramework.HoleMaskPanel owner);

    /// <summary>
    /// A reference to another component, typed on the concrete CircleImage. Setting it to null does
    /// not reset that image.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_circleImage")]
    private static extern ref global::VeskFramework.CircleImage Saved146(global::VeskFramework.HoleMaskPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_fullThickness")]
    private static extern ref float Saved147(global::VeskFramework.HoleMaskPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_onComplete")]
    private static extern ref global::System.Action Saved148(global::VeskFramework.HoleMaskPanel owner);

    /// <summary>
    /// The flag that belongs to the goal, duration and speed of the mask.
    /// ResetVeskFramework_HoleMaskPanel writes it just before those three.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_isInScaleTween")]
    private static extern ref bool Saved149(global::VeskFramework.HoleMaskPanel owner);

    /// <summary>
    /// A counter that accompanies the lists of MonoManager. Taken from the pristine instance, it
    /// matches the emptied lists as long as the pristine manager is not in the middle of a walk.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_walkDepth")]
    private static extern ref int Saved15(global::MonoManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_targetThickness")]
    private static extern ref float Saved150(global::VeskFramework.HoleMaskPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_duration")]
    private static extern ref float Saved151(global::VeskFramework.HoleMaskPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_speed")]
    private static extern ref float Saved152(global::VeskFramework.HoleMaskPanel owner);

    /// <summary>
    /// An Action of string, although the number itself is an int. The delegate is tested in the
    /// reset in the same way as those without arguments.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_onLevelNumberAltered")]
    private static extern ref global::System.Action<string> Saved153(global::VeskFramework.LevelManager owner);

    /// <summary>
    /// Writes the number past the code of the class, so nobody is told of the change. That suits a
    /// reset but would be wrong for setting a level during play.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_levelNumber")]
    private static extern ref int Saved154(global::VeskFramework.LevelManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "maxLevel")]
    private static extern ref int Saved155(global::VeskFramework.LevelManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<KeepsPlayedLevels>k__BackingField")]
    private static extern ref bool Saved156(global::VeskFramework.LevelManager owner);

    /// <summary>
    /// The hidden field of the auto-property Playing. Turning the property into one with a field of
    /// its own would need a new name here.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<Playing>k__BackingField")]
    private static extern ref bool Saved157(global::VeskFramework.LevelManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_numberWrittenThisRun")]
    private static extern ref bool Saved158(global::VeskFramework.LevelManager owner);

    /// <summary>
    /// A list of MeshShape references that the reset clears without replacing it, so the accessor
    /// is used for reading alone.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_shapes")]
    private static extern ref global::System.Collections.Generic.List<global::PizzaRunner.Platform.Rendering.MeshShape> Saved159(global::VeskFramework.SetMatRenderQueue owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_holes")]
    private static extern ref int Saved16(global::MonoManager owner);

    /// <summary>
    /// The field is a nullable value type, which in an accessor has to be given as Nullable of
    /// TweenHandle or its short form. Leaving out the nullable part would not match the field.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_seq")]
    private static extern ref global::System.Nullable<global::PizzaRunner.Platform.Tweening.TweenHandle> Saved160(global::VeskFramework.ShakeButton owner);

    /// <summary>
    /// Goes with the accessor for _downPos below: the flag says whether the stored point counts.
    /// The reset writes both.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_down")]
    private static extern ref bool Saved161(global::VeskFramework.SlideGesture owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_downPos")]
    private static extern ref global::System.Numerics.Vector3 Saved162(global::VeskFramework.SlideGesture owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_timers_Using")]
    private static extern ref global::System.Collections.Generic.Dictionary<global::VeskFramework.VTimer, string> Saved163(global::VeskFramework.TimerManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_timersToAdd")]
    private static extern ref global::System.Collections.Generic.Dictionary<global::VeskFramework.VTimer, string> Saved164(global::VeskFramework.TimerManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "rect")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved165(global::VeskFramework.UIJumpTween owner);

    /// <summary>
    /// UIJumpTween keeps its timer private, while Bezier has one that can be named directly. They
    /// are separate fields that share a name.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "timer")]
    private static extern ref float Saved166(global::VeskFramework.UIJumpTween owner);

    /// <summary>
    /// One of three callbacks, reached by three accessors in a row. Each is both tested and written
    /// by ResetVeskFramework_UIJumpTween.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_second")]
    private static extern ref global::System.Action Saved167(global::VeskFramework.UIJumpTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_third")]
    private static extern ref global::System.Action Saved168(global::VeskFramework.UIJumpTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_fourth")]
    private static extern ref global::System.Action Saved169(global::VeskFramework.UIJumpTween owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_sortPending")]
    private static extern ref bool Saved17(global::MonoManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_canvas")]
    private static extern ref global::PizzaRunner.Platform.UI.Canvas Saved170(global::VeskFramework.UIManager owner);

    /// <summary>
    /// Maps a string to a panel. The value type is the base class, so panels of different types can
    /// stand in the same dictionary.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "panelsDic")]
    private static extern ref global::System.Collections.Generic.Dictionary<string, global::VeskFramework.VBasePanel> Saved171(global::VeskFramework.UIManager owner);

    /// <summary>
    /// A set, so an entry can be in it once. The elements are typed by the interface IUnRegister
    /// and not by a class.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "mUnRegisters")]
    private static extern ref global::System.Collections.Generic.HashSet<global::VeskFramework.IUnRegister> Saved172(global::VeskFramework.UnRegisterOnDestroyTrigger owner);

    /// <summary>
    /// The counterpart of Saved129 for VictoryPanel. The field names are the same, and the classes
    /// are not related in a way that would let one accessor serve both.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_closing")]
    private static extern ref bool Saved173(global::VeskFramework.VictoryPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_onClosed")]
    private static extern ref global::System.Action Saved174(global::VeskFramework.VictoryPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_panelBG_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved175(global::VeskFramework.VictoryPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_continueButton_Btn")]
    private static extern ref global::PizzaRunner.Platform.UI.UiButton Saved176(global::VeskFramework.VictoryPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_continueText_Tex")]
    private static extern ref global::PizzaRunner.Platform.UI.UiText Saved177(global::VeskFramework.VictoryPanelProperty owner);

    /// <summary>
    /// A UiRect, unlike the images and texts around it. The accessors for this class repeat the
    /// type of each field, so changing the kind of a panel part means changing its accessor.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_award_Rec")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved178(global::VeskFramework.VictoryPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_coin_Rec")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved179(global::VeskFramework.VictoryPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_callers")]
    private static extern ref int Saved18(global::MonoManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_coinBG_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved180(global::VeskFramework.VictoryPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_coinIcon_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved181(global::VeskFramework.VictoryPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_coinNumber_Tex")]
    private static extern ref global::PizzaRunner.Platform.UI.UiText Saved182(global::VeskFramework.VictoryPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_victoryBanner_Ima")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved183(global::VeskFramework.VictoryPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_victoryText_Tex")]
    private static extern ref global::PizzaRunner.Platform.UI.UiText Saved184(global::VeskFramework.VictoryPanelProperty owner);

    /// <summary>
    /// Declared as the base class Collider, so a box, a capsule or a sphere can be stored in it.
    /// The reset sets it to null.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_hitCollider")]
    private static extern ref global::PizzaRunner.Platform.Physics.Collider Saved185(global::XRayScanChecker owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_progress")]
    private static extern ref float Saved186(global::XRayScanChecker owner);

    /// <summary>
    /// Holds CastHit entries. The reset clears the list and keeps it, so a scan started afterwards
    /// finds it empty.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_hits")]
    private static extern ref global::System.Collections.Generic.List<global::PizzaRunner.Platform.Physics.CastHit> Saved187(global::XRayScanChecker owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_takesCalls")]
    private static extern ref global::System.Collections.Generic.Dictionary<global::System.Type, bool> Saved19(global::MonoManager owner);

    /// <summary>
    /// Client and TrapDoor each have a _runner of the same type. They are different fields, and the
    /// one of TrapDoor is reached by Saved73.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_runner")]
    private static extern ref global::PlayerController Saved2(global::Client owner);

    /// <summary>
    /// A saved field, so it is used by CopyObjectPool and by no reset. The same is true of
    /// maxQuantity, which the next accessor reaches.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "initialQuantity")]
    private static extern ref int Saved20(global::ObjectPool owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "maxQuantity")]
    private static extern ref int Saved21(global::ObjectPool owner);

    /// <summary>
    /// A Queue, while the accessor below it reaches a List. The reset empties both with Clear.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "poolQueue")]
    private static extern ref global::System.Collections.Generic.Queue<global::PizzaRunner.Platform.SceneGraph.SceneObject> Saved22(global::ObjectPool owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "spawnPoolList")]
    private static extern ref global::System.Collections.Generic.List<global::PizzaRunner.Platform.SceneGraph.SceneObject> Saved23(global::ObjectPool owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_made")]
    private static extern ref int Saved24(global::ObjectPool owner);

    /// <summary>
    /// The hidden field of the auto-property PeakOut. Reset with the count of objects made, so that
    /// the highest number out is measured afresh.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<PeakOut>k__BackingField")]
    private static extern ref int Saved25(global::ObjectPool owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_fullContext")]
    private static extern ref string Saved26(global::ObjectPool owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_missingTemplateMessage")]
    private static extern ref string Saved27(global::ObjectPool owner);

    /// <summary>
    /// Finds a pool by its Label. ObjectPoolManager also keeps a plain list of pools, reached by
    /// Saved29, and the reset has to clear both or one would still hold the old pools.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "objectPoolDic")]
    private static extern ref global::System.Collections.Generic.Dictionary<global::Label, global::ObjectPool> Saved28(global::ObjectPoolManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_poolWalk")]
    private static extern ref global::System.Collections.Generic.List<global::ObjectPool> Saved29(global::ObjectPoolManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_height")]
    private static extern ref float Saved3(global::Client owner);

    /// <summary>
    /// Used by the copier to read from one source and write to another. The names clip, loop and
    /// volume are those declared as saved for SoundSource.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "clip")]
    private static extern ref global::PizzaRunner.Platform.Assets.AudioClip Saved30(global::PizzaRunner.Platform.Audio.SoundSource owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "loop")]
    private static extern ref bool Saved31(global::PizzaRunner.Platform.Audio.SoundSource owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "volume")]
    private static extern ref float Saved32(global::PizzaRunner.Platform.Audio.SoundSource owner);

    /// <summary>
    /// Not saved and therefore not copied: two sources with the same voice number would both claim
    /// one voice.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_voice")]
    private static extern ref int Saved33(global::PizzaRunner.Platform.Audio.SoundSource owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_startAt")]
    private static extern ref float Saved34(global::PizzaRunner.Platform.Audio.SoundSource owner);

    /// <summary>
    /// Gives the style object, whose fields the reset then sets one by one. The accessor is not
    /// used to replace the object.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_style")]
    private static extern ref global::PizzaRunner.Platform.UI.GuiStyle Saved35(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel owner);

    /// <summary>
    /// Elements are strings and become null when the array is cleared. The length is tested against
    /// 1000, the length stated in the declared text.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_texts")]
    private static extern ref string[] Saved36(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_smoothed")]
    private static extern ref float Saved37(global::PizzaRunner.Platform.Desktop.Demo.FrameRateLabel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_home")]
    private static extern ref global::System.Numerics.Vector3 Saved38(global::PizzaRunner.Platform.Desktop.Demo.Spinner owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_axesRotation")]
    private static extern ref global::System.Numerics.Quaternion Saved39(global::PizzaRunner.Platform.Physics.BoxCollider owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_round")]
    private static extern ref int Saved4(global::Client owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_hasAxes")]
    private static extern ref bool Saved40(global::PizzaRunner.Platform.Physics.BoxCollider owner);

    /// <summary>
    /// PhysicsBody, MeshShape and TextLabel3D each declare a Slot of their own, so there are three
    /// accessors for the name. They have no common base class here that would hold it.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Slot")]
    private static extern ref int Saved41(global::PizzaRunner.Platform.Physics.PhysicsBody owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "PendingForce")]
    private static extern ref global::System.Numerics.Vector3 Saved42(global::PizzaRunner.Platform.Physics.PhysicsBody owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Sequence")]
    private static extern ref int Saved43(global::PizzaRunner.Platform.Rendering.Camera owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Slot")]
    private static extern ref int Saved44(global::PizzaRunner.Platform.Rendering.MeshShape owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Sequence")]
    private static extern ref int Saved45(global::PizzaRunner.Platform.Rendering.MeshShape owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Slot")]
    private static extern ref int Saved46(global::PizzaRunner.Platform.Rendering.TextLabel3D owner);

    /// <summary>
    /// Belongs to Canvas. UiGraphic has a _rect too, with its own accessor Saved51, and a canvas
    /// cannot be passed to that one.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_rect")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved47(global::PizzaRunner.Platform.UI.Canvas owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Sequence")]
    private static extern ref int Saved48(global::PizzaRunner.Platform.UI.Canvas owner);

    /// <summary>
    /// The graphic last tinted by the button, typed by the base class so that an image or a text
    /// fits. Compare targetGraphic, which is saved and is copied through Map.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_tinted")]
    private static extern ref global::PizzaRunner.Platform.UI.UiGraphic Saved49(global::PizzaRunner.Platform.UI.UiButton owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_feeding")]
    private static extern ref bool Saved5(global::Client owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<IsPressed>k__BackingField")]
    private static extern ref bool Saved50(global::PizzaRunner.Platform.UI.UiButton owner);

    /// <summary>
    /// Used by the resets of UiImage, UiText, BaseImage and CircleImage, which all derive from
    /// UiGraphic. A further graphic type can use it without a new accessor.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_rect")]
    private static extern ref global::PizzaRunner.Platform.UI.UiRect Saved51(global::PizzaRunner.Platform.UI.UiGraphic owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "TintSource")]
    private static extern ref global::PizzaRunner.Platform.UI.UiButton Saved52(global::PizzaRunner.Platform.UI.UiGraphic owner);

    /// <summary>
    /// A saved field of UiRect that CopyPizzaRunner_Platform_UI_UiRect moves directly, past any
    /// property that might react to a changed position.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "anchoredPosition")]
    private static extern ref global::System.Numerics.Vector2 Saved53(global::PizzaRunner.Platform.UI.UiRect owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "placedAt")]
    private static extern ref global::System.Numerics.Vector2 Saved54(global::PizzaRunner.Platform.UI.UiRect owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "placed")]
    private static extern ref bool Saved55(global::PizzaRunner.Platform.UI.UiRect owner);

    /// <summary>
    /// Refers from the rect to a Canvas, while Canvas refers back to a UiRect through _rect. Each
    /// side is cleared by the reset of its own type.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "OwnCanvas")]
    private static extern ref global::PizzaRunner.Platform.UI.Canvas Saved56(global::PizzaRunner.Platform.UI.UiRect owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "downPos")]
    private static extern ref global::System.Numerics.Vector3 Saved57(global::PlayerController owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "isDown")]
    private static extern ref bool Saved58(global::PlayerController owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "slidingDir")]
    private static extern ref global::System.Numerics.Vector2 Saved59(global::PlayerController owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_startFrame")]
    private static extern ref long Saved6(global::Client owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "nowInter")]
    private static extern ref float Saved60(global::PlayerController owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_keyStroke")]
    private static extern ref bool Saved61(global::PlayerController owner);

    /// <summary>
    /// Tested on its own in ResetPlayerController; the accessor after it reaches the callback that
    /// takes a float.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_handOverOne")]
    private static extern ref global::System.Action Saved62(global::PlayerController owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_handOverDone")]
    private static extern ref global::System.Action<float> Saved63(global::PlayerController owner);

    /// <summary>
    /// A counter on the object and not on the pool. Restoring it from the pristine label makes a
    /// reused object look as if it had not been handed out yet, if the pristine one has not.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "HandOuts")]
    private static extern ref int Saved64(global::PoolLabel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "Owner")]
    private static extern ref global::ObjectPool Saved65(global::PoolLabel owner);

    /// <summary>
    /// RandomDoor's own centre. Its moving, fromX and toX can be named directly, so this and the
    /// start time are the two that need accessors.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "center")]
    private static extern ref float Saved66(global::RandomDoor owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "slideStartedAt")]
    private static extern ref double Saved67(global::RandomDoor owner);

    /// <summary>
    /// An array that is replaced by a clone in the reset unless it is empty, so the accessor is
    /// used both to read the length and to assign.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_baseColors")]
    private static extern ref global::PizzaRunner.Platform.Mathematics.Color[] Saved68(global::ScoreBoxHighlight owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_labelScale")]
    private static extern ref global::System.Numerics.Vector3 Saved69(global::ScoreBoxHighlight owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_nextRoundAt")]
    private static extern ref double Saved7(global::Client owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_labelColor")]
    private static extern ref global::PizzaRunner.Platform.Mathematics.Color Saved70(global::ScoreBoxHighlight owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_litAt")]
    private static extern ref float Saved71(global::ScoreBoxHighlight owner);

    /// <summary>
    /// The hidden field of the auto-property IsLit. Written directly, it changes what the property
    /// reports without lighting or dimming a shape.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "<IsLit>k__BackingField")]
    private static extern ref bool Saved72(global::ScoreBoxHighlight owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_runner")]
    private static extern ref global::PlayerController Saved73(global::TrapDoor owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_trimLeft")]
    private static extern ref global::System.Action Saved74(global::TrapDoor owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_trimRight")]
    private static extern ref global::System.Action Saved75(global::TrapDoor owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_soundIsOn")]
    private static extern ref bool Saved76(global::VeskFramework.AudioManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_objectPool")]
    private static extern ref global::ObjectPool Saved77(global::VeskFramework.AudioManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "audioClipDic")]
    private static extern ref global::System.Collections.Generic.Dictionary<string, global::PizzaRunner.Platform.Assets.AudioClip> Saved78(global::VeskFramework.AudioManager owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_uses")]
    private static extern ref global::System.Collections.Generic.Dictionary<global::PizzaRunner.Platform.SceneGraph.SceneObject, int> Saved79(global::VeskFramework.AudioManager owner);

    /// <summary>
    /// An Action of float, bound to the client itself or to another object; ResetClient keeps it in
    /// the first case alone.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_finale")]
    private static extern ref global::System.Action<float> Saved8(global::Client owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_lastUse")]
    private static extern ref int Saved80(global::VeskFramework.AudioManager owner);

    /// <summary>
    /// Saved, and used by the copiers of BaseImage and CircleImage. The override sprite below it is
    /// the opposite: not saved, and cleared by both resets.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_Sprite")]
    private static extern ref global::PizzaRunner.Platform.Assets.Sprite Saved81(global::VeskFramework.BaseImage owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_OverrideSprite")]
    private static extern ref global::PizzaRunner.Platform.Assets.Sprite Saved82(global::VeskFramework.BaseImage owner);

    /// <summary>
    /// Typed on UiMeshGraphic, so BaseImage and CircleImage are both accepted. The object it
    /// returns is the owner that the next four accessors are called with.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_mesh")]
    private static extern ref global::PizzaRunner.Platform.UI.UiMeshBuilder Saved83(global::PizzaRunner.Platform.UI.UiMeshGraphic owner);

    /// <summary>
    /// Takes the builder and not the image, so reaching the vertices from an image needs two steps:
    /// first Saved83, then this one.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_vertices")]
    private static extern ref global::PizzaRunner.Platform.Rendering.UiVertex[] Saved84(global::PizzaRunner.Platform.UI.UiMeshBuilder owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_vertexCount")]
    private static extern ref int Saved85(global::PizzaRunner.Platform.UI.UiMeshBuilder owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_indices")]
    private static extern ref int[] Saved86(global::PizzaRunner.Platform.UI.UiMeshBuilder owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_indexCount")]
    private static extern ref int Saved87(global::PizzaRunner.Platform.UI.UiMeshBuilder owner);

    /// <summary>
    /// Read from the pristine graphic, so the target ends with whatever flag a fresh one has. It
    /// has to go back along with the rectangle and colour of the last build.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_dirty")]
    private static extern ref bool Saved88(global::PizzaRunner.Platform.UI.UiMeshGraphic owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_builtRect")]
    private static extern ref global::PizzaRunner.Platform.UI.RectF Saved89(global::PizzaRunner.Platform.UI.UiMeshGraphic owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_eatOne")]
    private static extern ref global::System.Action Saved9(global::Client owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_builtColor")]
    private static extern ref global::PizzaRunner.Platform.Mathematics.Color Saved90(global::PizzaRunner.Platform.UI.UiMeshGraphic owner);

    /// <summary>
    /// A string that the reset sets to null, apart from path, which is saved and is copied
    /// directly.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_folder")]
    private static extern ref string Saved91(global::VeskFramework.CameraRenderShot owner);

    /// <summary>
    /// The spelling outterVertices in the accessor after this one is that of the field. Both lists
    /// hold Vector3 values and are emptied or created in the same reset.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "innerVertices")]
    private static extern ref global::System.Collections.Generic.List<global::System.Numerics.Vector3> Saved92(global::VeskFramework.CircleImage owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "outterVertices")]
    private static extern ref global::System.Collections.Generic.List<global::System.Numerics.Vector3> Saved93(global::VeskFramework.CircleImage owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_watched")]
    private static extern ref global::VESK_KIT.VeskFramework.BindableProperty<int> Saved94(global::VeskFramework.CoinPanel owner);

    /// <summary>
    /// The type Func with two int arguments and a bool result has to be given in full. It is the
    /// one callback among the accessors that returns a value.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_onCoinChanged")]
    private static extern ref global::System.Func<int, int, bool> Saved95(global::VeskFramework.CoinPanel owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_coinNumberBg_Image")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved96(global::VeskFramework.CoinPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_coinIcon_Image")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved97(global::VeskFramework.CoinPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_coinNumber_Text")]
    private static extern ref global::PizzaRunner.Platform.UI.UiText Saved98(global::VeskFramework.CoinPanelProperty owner);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "_diamondNumberBg_Image")]
    private static extern ref global::PizzaRunner.Platform.UI.UiImage Saved99(global::VeskFramework.CoinPanelProperty owner);
}
