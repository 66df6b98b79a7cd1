/*
 * Makes the ship's HUD and aiming hints from templates and keeps them in fields. The Set methods
 * create and place them, and the Active methods then show, hide or scale what exists, so a Set
 * call must come first for anything to appear. RefreshBars brings the HUD's life and energy up to
 * date, and ApplyDamage reaches it after each hit.
 */
namespace Velkaris.Game.Battle;

// The HUD above the ship and the aiming hints around it. A ship without them ignores all of this.
public sealed partial class Core
{
    private SpaceshipHUD? m_spaceHud;
    private WeaponHint? m_weaponHint;
    private WeaponHint? m_lineTacticalHint;
    private WeaponHint? m_leftSidesTacticalHint;
    private WeaponHint? m_rightSidesTacticalHint;
    private WeaponHint? m_rangeTacticalHint;

    /// <summary>
    /// The offset from the ship's origin to the top of its hull; negated, it leads to the bottom. A
    /// bulk 4 high gives (0, 2, 0). The Set methods read it once, so m_Bulk must be known before
    /// they run.
    /// </summary>
    private Vector3 HalfHeight => new(0, m_Bulk.Y / 2, 0);

    public void SetSpaceshipHUD(Node? template)
    {
        if (!template.IsAlive())
        {
            return;
        }

        var hud = template.Clone();
        m_spaceHud = hud.Get<SpaceshipHUD>();
        hud.Active = true;
        hud.SetParent(Node);
        // A local position is relative to the parent, so it is set after SetParent.
        hud.LocalPosition = offset + HalfHeight;
    }

    public void ActiveSpaceshipHUD(bool state) => m_spaceHud.OrNull()?.SetActive(state);

    public void SetHUDTitle(string? text1, string? text2) => m_spaceHud.OrNull()?.SetText(text1, text2);

    public void SetWeaponHint(Node? template) => m_weaponHint = MakeHint(template, WeaponDir.Forward, -HalfHeight);

    public void SetLineTacticalHint(Node? template) => m_lineTacticalHint = MakeHint(template, WeaponDir.Forward, Vector3.Zero);

    public void SetRangeTacticalHint(Node? template) => m_rangeTacticalHint = MakeHint(template, WeaponDir.Forward, Vector3.Zero);

    public void SetSidesTacticalHint(Node? template)
    {
        m_leftSidesTacticalHint = MakeSideHint(template, WeaponDir.Left, SpaceshipPart.LeftWing);
        m_rightSidesTacticalHint = MakeSideHint(template, WeaponDir.Right, SpaceshipPart.RightWing);
    }

    /// <summary>Shows or hides the ring of the guns' range. It grows from nothing each time that it is shown.</summary>
    public void ActiveWeaponHint(bool state)
    {
        if (state)
        {
            // ShowHint is bypassed here because it would also overwrite the scale of a ring that
            // has to grow. Hiding does go through it and leaves the scale at 1.
            m_weaponHint.OrNull()?.Active = true;
        }
        else
        {
            ShowHint(m_weaponHint, false, 1);
        }
    }

    public void ActiveLineTacticalHint(bool state, float size) => ShowHint(m_lineTacticalHint, state, size);

    public void ActiveRangeTacticalHint(bool state, float size) => ShowHint(m_rangeTacticalHint, state, size);

    public void ActiveSidesTacticalHint(bool state, float size)
    {
        ShowHint(m_leftSidesTacticalHint, state, size);
        ShowHint(m_rightSidesTacticalHint, state, size);
    }

    private void RefreshBars()
    {
        if (m_spaceHud.IsAlive())
        {
            m_spaceHud.SetHpValue(m_Properties.LifeShare);
            m_spaceHud.SetEnergyValue(m_Properties.EnergyShare);
        }
    }

    /// <summary>
    /// A missing or destroyed template gives null, which the Active methods accept as having no
    /// hint.
    /// </summary>
    private WeaponHint? MakeHint(Node? template, WeaponDir dir, Vector3 localPosition)
    {
        var hint = template.IsAlive() ? WeaponHint.Get(template, Node, dir) : null;
        hint?.Node.LocalPosition = localPosition;
        return hint;
    }

    private WeaponHint? MakeSideHint(Node? template, WeaponDir dir, SpaceshipPart wing)
    {
        var hint = MakeHint(template, dir, Vector3.Zero);
        // The arc is that of the guns on this wing, so the two sides can differ. It is read even
        // when no hint was made, so Device must be ready before SetSidesTacticalHint is called,
        // with or without a template.
        var arc = Device.GetWeaponControllerRange(wing);
        hint?.Node.Get<Sector>()?.angle = arc;
        hint?.SetAngle(arc);
        return hint;
    }

    private static void ShowHint(WeaponHint? hint, bool state, float size)
    {
        if (hint.IsAlive())
        {
            hint.Active = state;
            // The size applies to all three axes and replaces the scale that the hint had, also
            // when the hint is being hidden.
            hint.Node.LocalScale = new Vector3(size);
        }
    }
}
