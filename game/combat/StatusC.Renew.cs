using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

// A returning animal handed out again is, in every number and flag, the animal its build made: alive, unhurt, with
// no effect on it, not yet looked round the scene.
public sealed partial class StatusC : IRecycled, IRecordsBuild
{
    // The numbers as the build set them, kept as a copy of this component that never joins a scene.
    private StatusC? _built;

    public void RecordBuild() => _built = (StatusC)MemberwiseClone();

    public void Renew()
    {
        if (_built is not { } b) return; // not made by a recycling template's build
        (characterName, characterId, level, atk, def, matk, mdef) = (b.characterName, b.characterId, b.level, b.atk, b.def, b.matk, b.mdef);
        (exp, maxExp, maxHealth, health, maxMana, mana, statusPoint) = (b.exp, b.maxExp, b.maxHealth, b.health, b.maxMana, b.mana, b.statusPoint);
        (levelUp, minimapMark, mainModel, deathBody, questM, spawnPointName) = (b.levelUp, b.minimapMark, b.mainModel, b.deathBody, b.questM, b.spawnPointName);
        (addAtk, addDef, addMatk, addMdef, addHPpercent, addMPpercent) = (b.addAtk, b.addDef, b.addMatk, b.addMdef, b.addHPpercent, b.addMPpercent);
        (buffAtk, buffDef, buffMatk, buffMdef, weaponAtk, weaponMatk) = (b.buffAtk, b.buffDef, b.buffMatk, b.buffMdef, b.weaponAtk, b.weaponMatk);
        (poison, silence, web, stun, freeze, dodge) = (b.poison, b.silence, b.web, b.stun, b.freeze, b.dodge);
        (brave, barrier, mbarrier, faith) = (b.brave, b.barrier, b.mbarrier, b.faith);
        (poisonEffect, silenceEffect, stunEffect, webbedUpEffect) = (b.poisonEffect, b.silenceEffect, b.stunEffect, b.webbedUpEffect);
        (stunAnimation, webbedUpAnimation, elementEffective, statusResist, useMecanim) = (b.stunAnimation, b.webbedUpAnimation, b.elementEffective, b.statusResist, b.useMecanim);
        (_dead, _deathRun, _deathListener, _texts, _runs) = (false, false, null, null, null);
    }
}
