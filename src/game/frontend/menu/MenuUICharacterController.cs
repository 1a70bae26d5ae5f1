/*
 * Shows up to two characters on the menu's pedestals, one slot for the player and one for the
 * partner. Loading starts a routine that plays the effects, empties the slot, creates the new
 * character and, after half a second, connects the steering buttons. The slots hold the state
 * shared between these steps: who stands there and which look has settled. WireButtons reads them,
 * so a slot must be updated before it is called.
 */
using PimHoblins.Player;

namespace PimHoblins.Frontend;

/// <summary>Puts the player's character, and a duo partner's, on the main menu, where they bounce on the spot.</summary>
public sealed class MenuUICharacterController : Component
{
    /// <summary>
    /// Indexes into slots. The character's ID is one higher, so the player is 1 and the partner 2.
    /// </summary>
    private const int PlayerPosition = 0;
    private const int FriendPosition = 1;
    private const float EffectDrop = 0.7f;
    private const float SecondsBeforeSteering = 0.5f;

    public required Sound hoblinShowingClip;
    public required Template hoblinShowingEffectPrefab;
    public required Template killEffectPrefab;
    public required Template playerPrefab;
    public required Entity playerArea;
    public required AudioSource audioSource;

    /// <summary>
    /// The partner's X repeats MenuStage.PartnerSpot, and both spawn points lie above their
    /// pedestals, so characters drop onto them. Move a pedestal and its slot has to follow.
    /// </summary>
    private readonly Slot[] slots =
    [
        new(Spawn: new(0, -0.25f), EffectPoint: new(0, 0.15f), Scale: 1),
        new(Spawn: new(-1.69f, -1.7f), EffectPoint: new(-1.69f, -1.3f), Scale: 0.65f),
    ];

    public Entity? playerInstance => slots[PlayerPosition].Character;
    public Entity? friendInstance => slots[FriendPosition].Character;

    public void LoadPlayerCharacter(bool playAudio) => StartRoutine(
        CharacterRoutine(PlayerPosition, SkinManager.instance.PlayerSkinID, SkinManager.instance.PlayerColorID, playAudio));

    public void LoadFriendCharacter(int shameID, int colorID, bool playAudio) => StartRoutine(CharacterRoutine(
        FriendPosition, SkinManager.instance.KnownShame(shameID), SkinManager.instance.KnownColor(colorID), playAudio));

    public void DestroyPlayerCharacter() => Empty(slots[PlayerPosition]);

    public void DestroyFriendCharacter() => Empty(slots[FriendPosition]);

    /// <summary>
    /// A new request may arrive while an earlier one is waiting. It replaces the character in the
    /// slot, and the earlier routine then finds a stranger there and stops.
    /// </summary>
    private IEnumerator<Wait> CharacterRoutine(int position, int shameID, int colorID, bool playAudio)
    {
        if (playAudio)
        {
            // Comes before the check below, so the sound plays even when the look is already on
            // show.
            audioSource.PlayOnce(hoblinShowingClip, volume: 0.8f, pitch: 0.7f);
        }

        var slot = slots[position];
        // Shown is null until a character has settled, so a repeat of the same look within the
        // first half second builds it anew.
        if (slot.Shown == (shameID, colorID))
        {
            yield break;
        }

        Scene.Instantiate(hoblinShowingEffectPrefab, slot.EffectPoint - new Vector2(0, EffectDrop));
        Scene.Instantiate(killEffectPrefab, slot.EffectPoint - new Vector2(0, EffectDrop));
        Empty(slot);
        var control = CreateCharacter(position, shameID, colorID);
        slot.Character = control.Entity;

        yield return Wait.RealSeconds(SecondsBeforeSteering);
        // Fails if the character was replaced or removed during the wait; wiring and recording the
        // look would then be wrong.
        if (slot.Character == control.Entity)
        {
            WireButtons();
            control.ButtonReleased();
            slot.Shown = (shameID, colorID);
        }
    }

    private PlayerControl CreateCharacter(int position, int shameID, int colorID)
    {
        var template = playerPrefab.With(entity =>
        {
            // Multiplies the template's own scale: the partner's 0.65 on a template enlarged 2.7
            // times comes to 1.755.
            entity.LocalScale *= slots[position].Scale;
            entity.Get<PlayerControl>().characterID = position + 1;
        });
        var character = Scene.Instantiate(template, slots[position].Spawn);
        character.SetParent(playerArea);

        var control = character.Get<PlayerControl>();
        // Sideways movement is frozen both in the control's own setting and on the body, where the
        // flag is added to the constraints already there.
        control.rigidbodyConstraintX = Freeze.X;
        control.rigidbody2DComponent.Constraints |= Freeze.X;
        control.AccelerationRotationMultiplier(0);
        control.ShadowSizeMultiplier(new Vector2(3));
        control.SetupColor(colorID);
        var costume = SkinManager.instance.GetShameDataByIndex(shameID, ShameDataKind.UIBIGSkin);
        control.SetupSkin(costume.presentationAnimator!, shameID, Skin.MenuFolder);
        return control;
    }

    private void Empty(Slot slot)
    {
        // The slot is cleared before WireButtons runs, so the leaving character gets no buttons.
        // Clearing Shown lets the same look be loaded again. An empty slot passes through without
        // effect.
        var character = slot.Character;
        (slot.Character, slot.Shown) = (null, null);
        if (character is not null)
        {
            character.Active = false;
            character.Destroy();
            WireButtons();
        }
    }

    /// <summary>Gives the buttons to the characters that stand here now, and to no earlier ones.</summary>
    private void WireButtons()
    {
        var buttons = Scene.Get<ButtonsController>();
        buttons.RemoveTriggersAtRange(2, 4, 3);
        buttons.RemoveTriggersAtRange(1, 4, 3);
        // Without a player no buttons are set up, even if a partner is present. The player comes
        // first in the array, and its length of 1 or 2 goes along as the count.
        if (playerInstance is not null)
        {
            Entity[] characters = friendInstance is null ? [playerInstance] : [playerInstance, friendInstance];
            buttons.SetupButtons(characters.Length, characters);
        }
    }

    private sealed record Slot(Vector2 Spawn, Vector2 EffectPoint, float Scale)
    {
        public Entity? Character { get; set; }

        public (int ShameID, int ColorID)? Shown { get; set; }
    }
}
