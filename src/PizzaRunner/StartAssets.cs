// The assets a start (the start scene and its first frame) loads from their files, in the order it
// loads them, so that they are read and checked ahead on another core. Written by StartAssetsTests
// from a real start: rewrite with PIZZARUNNER_WRITE_START_ASSETS=1 dotnet test tests/Game.Tests --filter StartAssetsTests
using PizzaRunner.Platform.Assets;
using PizzaRunner.Platform.Templates;

namespace PizzaRunner;

internal static class StartAssets
{
    internal static readonly KeyValuePair<string, Type>[] Listed =
    [
        new("Scenes/Start", typeof(Template)),
        new("Audio/pizza_move", typeof(AudioClip)),
        new("Audio/door_pass", typeof(AudioClip)),
        new("Audio/door_bad", typeof(AudioClip)),
        new("Audio/pizza_taken", typeof(AudioClip)),
        new("Audio/coin", typeof(AudioClip)),
        new("Audio/victory", typeof(AudioClip)),
        new("Audio/click", typeof(AudioClip)),
        new("AudioSource", typeof(Template)),
        new("Panel/PanelPre/GamePanel", typeof(Template)),
        new("Sprites/level_pill", typeof(Sprite)),
        new("Fonts/DejaVuSans-Bold", typeof(FontAsset)),
        new("Sprites/circle", typeof(Sprite)),
        new("Sprites/sound_on", typeof(Sprite)),
        new("Sprites/sound_off", typeof(Sprite)),
        new("Sprites/vibration_on", typeof(Sprite)),
        new("Sprites/vibration_off", typeof(Sprite)),
        new("Sprites/gear", typeof(Sprite)),
        new("Sprites/hand", typeof(Sprite)),
        new("Level/Level1", typeof(Template)),
        new("Characters/Runner", typeof(Template)),
        new("Props/LoosePizza", typeof(Template)),
        new("Props/NumberDoorPair", typeof(Template)),
        new("Props/DoorFrame", typeof(Template)),
        new("Props/DoorPanel", typeof(Template)),
        new("Props/NumberDoorRight", typeof(Template)),
        new("Props/NumberDoorLeft", typeof(Template)),
        new("Props/Stairs", typeof(Template)),
        new("Props/Destination", typeof(Template)),
        new("Props/Grade", typeof(Template)),
        new("Characters/Customer", typeof(Template)),
    ];
}
