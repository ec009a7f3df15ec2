using Velmorath.Engine;
using Velmorath.Game.Enemies;

namespace Velmorath.Content;

/// <summary>
/// A rifleman who fires whatever the soldier does wears a red turban, so a soldier holding fire knows whom that
/// will not spare. The spawner draws who is regular after the copy wakes, so the turban is put on at his start.
/// </summary>
internal sealed class RegularShooterLook : Behaviour
{
    public const string TurbanArt = "characters/rifleman-regular/head";

    public required VillanCrouch Villain { get; init; }

    public required SpriteRenderer Head { get; init; }

    protected override void Start()
    {
        if (Villain.RegularShooter) Head.Sprite = ArtCatalog.Embedded.Sprite(TurbanArt);
    }
}
