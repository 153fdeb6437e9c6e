using System.Numerics;
using Hornwick.Engine.Animation;
using Hornwick.Engine.Audio;
using Hornwick.Engine.Core;
using Hornwick.Engine.Physics;
using Hornwick.Engine.Rendering;
using Hornwick.Game.Combat;
using Hornwick.Game.Levels.MainScene.Creatures;
using Hornwick.Game.Platform.Rpg;
using Hornwick.Game.Player;

namespace Hornwick.Game.Levels.MainScene.Records;

/// <summary>
/// The sheepdog the goat can call: a black-and-white dog on the goat's side that keeps close to it.
/// The call itself is a summoning object that replaces the caller's dog with a fresh one.
/// </summary>
public static class Companions
{
    public const string SheepdogName = "Sheepdog";

    public static Template SheepdogCall(AudioClip bark) => new("SheepdogCall", call =>
    {
        call.AddComponent<BulletStatusC>(); // carries the caller, as every skill's object does
        call.Add<SpawnPetC>(s => s.petPrefab = Sheepdog(bark));
    });

    private static Template Sheepdog(AudioClip bark) => new(SheepdogName, dog =>
    {
        dog.Tag = "Ally";
        dog.Add<CharacterController>(c => { c.Radius = 0.3f; c.Height = 0.8f; c.Center = new Vector3(0, 0.4f, 0); });
        dog.Add<StatusC>(s =>
        {
            s.characterName = SheepdogName;
            s.maxHealth = s.health = 120;
            s.def = 4;
        });
        dog.Add<FriendlyFollower>(f =>
        {
            f.allowFollowing = true;
            f.stopDistance = 2f;
            f.sideOffset = 1.6f;
            f.walkSpeed = 4f;
            f.runSpeed = 8.5f;
        });
        dog.Add<AudioSource>(a =>
        {
            a.Clip = bark;
            a.PlayOnAwake = true;
            a.Volume = 0.7f;
        });
        var model = dog.CreateChild("Model");
        var clips = CreatureClips.AddTo(model.AddComponent<ClipPlayer>());
        model.Add<CreatureModel>(m =>
        {
            m.Kind = CreatureKinds.Dog;
            m.BodyColor = new Color(0.12f, 0.11f, 0.11f);
            m.AccentColor = new Color(0.95f, 0.94f, 0.9f);
            m.Scale = 0.9f;
            m.Clips = clips;
        });
        dog.Add<MinimapMarker>(m => { m.Color = new Color(0.4f, 0.8f, 1f); m.Picture = "paw"; m.Size = 12; });
    });
}
