// The AI state machine's dispatch: enemies, dogs, pets and every boss, one case a state, grouped by the system that
// owns them. A state found neither here nor in the object machine's dispatch has no per-tick behaviour.
namespace Korvane;

public partial class Game
{
    /// <summary>One tick of a state the AI machine runs; t is the ticks since entry, 1 on the first.</summary>
    public void DoAIState(Obj obj, int t)
    {
        // The state is read once, before a handler runs. A handler such as DoAIBlock can change it
        // through SetObjState, but the switch has already chosen its case, so the new state's
        // handler is not run by this same pass. Nothing after the switch touches obj, so a handler
        // may also remove the object, as DoGnomeWalk does. Case labels must be distinct
        // compile-time constants: two states sharing one value in Defines would not compile here.
        switch (obj.state)
        {
            // enemy AI states
            case Defines.AIWALKCIRCLE: DoAIWalkCircle(obj, t); break;
            case Defines.AIWALKATTACK: DoAIWalkAttack(obj, t); break;
            case Defines.AIIDLE: DoAIIdle(obj, t); break;
            // A new wander point is picked when (t - 1) % 70 is 0, so on ticks 1, 71, 141 and so
            // on; the count has to start at 1 for the first point to be set at once. A targetX of
            // exactly 0 doubles as the leaving flag: the x step is then no longer undone by higher
            // ground, and the gnome walks on until it is removeRangeX past the camera's left edge
            // and is removed.
            case Defines.GNOMEWALK: DoGnomeWalk(obj, t); break;
            // Opacity is the progress marker: 0 means still waiting, above 0 means fading. Appear
            // lifts it to 5/255 and each later tick adds 50/255, so the fade takes about five more
            // ticks. The nearness test is one-sided: with the object at x 1000, any hero beyond x
            // 700 passes, however far to the right. Only at full opacity does ownerID become
            // HERO_ID, the field CountFighters matches on. While a player exists invFrame is
            // renewed to ten frames ahead, so it outlasts the state briefly.
            case Defines.AIFADEIN: DoAIFadeIn(obj, t); break;
            // The tick count sets both the length and the pace, since each tick moves
            // extraViewWidth / ticks + 2 along scaleX. With scaleX at 1 or -1, the fixed 2 alone
            // adds 360 over these 180 ticks. The marching sound is started on ticks 1, 61 and 121.
            // The floor is followed only up to marchZ, the height stored on tick 1, so that tick
            // must not be skipped.
            case Defines.AIMARCH: DoAIMarch(obj, t, MARCH_TICKS); break;
            // The same march in 50 ticks: the share of extraViewWidth per tick is larger, the
            // fixed part adds only 100, and the sound is started once, because the next start
            // would fall on tick 61.
            case Defines.AIMARCHSHORT: DoAIMarch(obj, t, MARCH_SHORT_TICKS); break;
            // Tick 1 sets the push to 30 against the facing, and each tick keeps 0.9 of it: 30,
            // 27, 24.3. Skipping tick 1 would leave whatever velX held before. The state ends on
            // the first tick above stunTime × 50, so a stunTime of 0.5 leaves on tick 26, and 0
            // leaves on tick 1.
            case Defines.AIBLOCK: DoAIBlock(obj, t); break;
            // No t is passed because the hold has no time limit. It lasts as long as the object
            // named in partID[3] is found, has hp above 0 and is in neither HURT nor FALL. That id
            // therefore has to be set before this state is entered, or the object drops on its
            // first tick. The exit goes to fallState, not to defaultState as in the block.
            case Defines.GRABBED: DoGrabbed(obj); break;
            // Six staff and sword states run the same DoSwing and pass nothing that tells them
            // apart, so any difference between them has to be found through obj, its state
            // included. A change to DoSwing reaches all six.
            case Defines.AISTAFFCOMBO: DoSwing(obj, t); break;
            case Defines.AISTAFF: DoSwing(obj, t); break;
            case Defines.AISTAFFCOMBO2: DoSwing(obj, t); break;
            case Defines.AISTAFFCOMBO3: DoSwing(obj, t); break;
            case Defines.AISWORDCOMBO: DoSwing(obj, t); break;
            case Defines.AISWORDSTRONG: DoSwing(obj, t); break;
            case Defines.AIFLIP: DoAIFlip(obj, t); break;
            // The last argument is the only difference between the two roll calls: false here,
            // true for AIROLLFAST.
            case Defines.AIROLL: DoAIRoll(obj, t, false); break;
            case Defines.AIROLLFAST: DoAIRoll(obj, t, true); break;
            case Defines.AIESCAPEJUMP: DoAIEscapeJump(obj, t); break;
            case Defines.AIJUMP: DoAIJump(obj, t); break;
            case Defines.AIARROW: DoAIArrow(obj, t); break;
            case Defines.AIBULLET: DoAIBullet(obj, t); break;
            case Defines.FXBOOM1: DoFxBoom1(obj, t); break;
            case Defines.AISLOWBOMB: DoAISlowBomb(obj, t); break;
            case Defines.GHOSTWALK: DoGhostWalk(obj, t); break;
            case Defines.RESSURECTCAST: DoRessurectCast(obj, t); break;
            case Defines.RESSURECT: DoRessurect(obj, t); break;
            case Defines.BROCKINTRO: DoBrockIntro(obj, t); break;
            case Defines.BROCKAXESTUCK: DoBrockAxeStuck(obj, t); break;
            case Defines.BROCKCHUCK: DoBrockChuck(obj, t); break;
            case Defines.AICHUCKED: DoAIChucked(obj, t); break;
            case Defines.BROCKDIE: DoBrockDie(obj, t); break;
            case Defines.FXGLOBULUSBALL: DoBossBall(obj, t); break;
            case Defines.BRUTUSBIGCHOP: DoBrutusBigChop(obj, t); break;
            case Defines.CONSTANTINAJUMPSLASH: DoConstantinaJumpSlash(obj, t); break;
            case Defines.BERFUSJUMPSLASH: DoBerfusJumpSlash(obj, t); break;
            // Both jump slashes make an identical call; unlike the rolls, no flag marks the big
            // one.
            case Defines.BERFUSJUMPSLASHBIG: DoBerfusJumpSlash(obj, t); break;
            case Defines.WUFIUSBARGE: DoWufiusBarge(obj, t); break;
            case Defines.UMBERTOSWIPE: DoUmbertoSwipe(obj, t); break;
            case Defines.BITEYBITE: DoBiteyBite(obj, t); break;
            case Defines.BITEYATTACK: DoBiteyAttack(obj, t); break;
            // dogs: riderless ones waiting to be picked up, and a rider's dog
            case Defines.DOG1: DoDog(obj, t); break;
            case Defines.DOG2: DoDog(obj, t); break;
            case Defines.DOG3: DoDog(obj, t); break;
            case Defines.DOG1MOUNT: DoDogMount(obj); break;
            // effects and pickups
            case Defines.LOOT_COLLECT: DoLootCollect(obj); break;
            // the third hero's plain arrow
            case Defines.CHAR3ARROW: DoChar3Arrow(obj, t); break;
            // hit resolution's status objects
            case Defines.FXDIZZY: DoFxDizzy(obj, t); break;
            case Defines.FXSKULL: DoFxSkull(obj, t); break;
            case Defines.FXLIGHTNING2: DoFxLightning2(obj, t); break;
            // the common boss states and bosses 3002, 3003, 3006
            case Defines.BRUTICUSINTRO: DoBruticusIntro(obj, t); break;
            case Defines.BRUTICUSWHIP: DoBruticusWhip(obj, t); break;
            // Without t, this handler is not told how long the state has run, so it cannot time
            // its steps from its arguments.
            case Defines.BRUTICUSFALL: DoBruticusFall(obj); break;
            case Defines.SCARFLY: DoScarFly(obj, t); break;
            case Defines.SCARFLAME1: DoScarFlame(obj, t); break;
            case Defines.FXSCARFIRE1: DoScarFire(obj, t); break;
            case Defines.SCARJUMP: DoScarJump(obj, t); break;
            case Defines.SCARDEATH: DoScarDeath(obj, t); break;
            case Defines.STRAXARRPATTERN1: DoStraxarrPattern1(obj, t); break;
            case Defines.STRAXARRTARGETSPELL: DoStraxarrTargetSpell(obj, t); break;
            case Defines.STRAXARRBALL: DoStraxarrBall(obj, t); break;
            case Defines.STRAXARRLIGHT: DoStraxarrLight(obj, t); break;
            case Defines.STRAXARRDEATH: DoStraxarrDeath(obj, t); break;
            case Defines.BROODFATHERWALK: DoBroodfatherWalk(obj, t); break;
            case Defines.BROODFATHERSWIPE: DoBroodfatherSwipe(obj, t); break;
            case Defines.BROODFATHERSPLAT: DoBroodfatherSplat(obj, t); break;
            case Defines.BROODFATHERDEATH: DoBroodfatherDeath(obj, t); break;

            // pets, their attacks and what they throw (the rabbit runs for the fourth hero too, the rock falls for bosses too)
            case Defines.PET_DRAGON: DoPetFollow(obj, t); break;
            // Eight of the eleven PET_ states share DoPetFollow, so an edit there moves eight
            // pets; the burger, the blob and the owl have handlers of their own.
            case Defines.PET_CLUCKER: DoPetFollow(obj, t); break;
            case Defines.PET_MONKEY: DoPetFollow(obj, t); break;
            case Defines.PET_BURGER: DoPetBurger(obj, t); break;
            case Defines.PET_WORMULOID: DoPetFollow(obj, t); break;
            case Defines.PET_BLOB: DoPetBlob(obj, t); break;
            case Defines.PET_TOXICUS: DoPetFollow(obj, t); break;
            case Defines.PET_OWL: DoPetOwl(obj, t); break;
            case Defines.PET_BLOSSOM: DoPetFollow(obj, t); break;
            case Defines.PET_GOLDCLUCKER: DoPetFollow(obj, t); break;
            case Defines.PET_SCRATCH: DoPetFollow(obj, t); break;
            case Defines.CLUCKER_ATTACK: DoCluckerAttack(obj, t); break;
            case Defines.WORMULOID_ATTACK: DoWormuloidAttack(obj, t); break;
            case Defines.MONKEY_ATTACK: DoMonkeyAttack(obj, t); break;
            case Defines.PETDRAGON_ATTACK: DoPetDragonAttack(obj, t); break;
            case Defines.BLOSSOM_RABBITS: DoBlossomRabbits(obj, t); break;
            case Defines.FXBLOSSOMRABBIT: DoFxBlossomRabbit(obj, t); break;
            case Defines.TOXICUSATTACK: DoToxicusAttack(obj, t); break;
            case Defines.FXTOXICUSPOISON: DoFxToxicusPoison(obj, t); break;
            case Defines.PETSCRATCH_ATTACK: DoPetScratchAttack(obj, t); break;
            case Defines.BEARWOLFROCK: DoBearwolfRock(obj); break;

            // dog mounts: the hero's dog moves, the grabbed enemy, an enemy rider's charge, the slam's shock ring
            case Defines.DOG1BARGE: DoDog1Barge(obj, t); break;
            case Defines.DOG2GRAB: DoDog2Grab(obj, t); break;
            case Defines.DOG2GRABBED: DoDog2Grabbed(obj, t); break;
            case Defines.DOG3SHOOT: DoDog3Shoot(obj, t); break;
            case Defines.OWNERGRABBED: DoOwnerGrabbed(obj, t); break;
            case Defines.AIMOUNTBARGE: DoAIMountBarge(obj, t); break;
            case Defines.FXVINDICTUSSTOMP: DoFxVindictusStomp(obj); break;

            // the enemies' teleports, doubles, fliers, walker and spawners
            case Defines.SPECTRETELEPORT: DoSpectreTeleport(obj, t); break;
            case Defines.SPECTREDOUBLE: DoSpectreDouble(obj, t); break;
            case Defines.SPECTRERUNSTAB: DoSpectreRunStab(obj, t); break;
            case Defines.BARNABEEFLY: DoBarnabeeFly(obj, t); break;
            case Defines.BARNABEEDIE: DoBarnabeeDie(obj, t); break;
            case Defines.SETHWALK: DoSethWalk(obj, t); break;
            case Defines.CORALINEFLY: DoCoralineFly(obj, t); break;
            case Defines.CORALINEHARPOON: DoCoralineHarpoon(obj, t); break;
            case Defines.CORALINEWHIP: DoCoralineWhip(obj, t); break;
            case Defines.CORALINESONICBOOM: DoCoralineSonicBoom(obj, t); break;
            case Defines.FXSONICBOOM: DoFxSonicBoom(obj, t); break;
            case Defines.ARSENIUSSPRAY: DoArseniusSpray(obj, t); break;
            case Defines.POLIANAFALLSPAWN: DoPolianaFallSpawn(obj, t); break;

            // moving stage hazards
            case Defines.BG5CART1: DoCart1(obj, t); break;
            case Defines.BG5CART2: DoCart2(obj, t); break;
            case Defines.BG9_CHANDELIER: DoChandelier(obj, t); break;
            case Defines.BG10_BOULDER: DoBoulder(obj, t); break;
            case Defines.BG10_CHESS: DoChess(obj, t); break;
            case Defines.BG10_CHESSHIT: DoChessHit(obj, t); break;
            case Defines.BG10_ROCK: DoRock(obj, t); break;
            case Defines.BG10_ROCKMOVE: DoRockMove(obj, t); break;
            case Defines.BG11BARREL: DoWormBarrel(obj, t); break;

            // bosses 3007 to 3010
            case Defines.DEATHMULTIPLY: DoDeathMultiply(obj, t); break;
            case Defines.DEATHSPINATTACK: DoDeathSpinAttack(obj, t); break;
            case Defines.DEATHRUNSTAB: DoDeathRunStab(obj, t); break;
            case Defines.DEATHDEATH: DoDeathDeath(obj, t); break;
            case Defines.OWLSLASH: DoOwlSlash(obj, t); break;
            case Defines.OWLVEGAROLL: DoOwlVegaRoll(obj, t); break;
            case Defines.OWLBACKFLIP: DoOwlBackFlip(obj, t); break;
            case Defines.OWLFLY: DoOwlFly(obj, t); break;
            case Defines.OWLBOMB: DoOwlBomb(obj, t); break;
            case Defines.OWLDEATH: DoOwlDeath(obj, t); break;
            case Defines.VINDICTUSSTOMP: DoVindictusStomp(obj, t); break;
            case Defines.VINDICTUSHEADWALK: DoVindictusHeadWalk(obj, t); break;
            case Defines.VINDICTUSHEADBITE: DoVindictusHeadBite(obj, t); break;
            case Defines.VINDICTUSHEADDEATH: DoVindictusHeadDeath(obj, t); break;

            // Elzar and its brood
            case Defines.ELZARINTRO: DoElzarIntro(obj, t); break;
            case Defines.ELZARWALK: DoElzarWalk(obj, t); break;
            // The baby walks with the same handler as Elzar, while their deaths further down are
            // separate.
            case Defines.ELZARBABYWALK: DoElzarWalk(obj, t); break;
            case Defines.ELZARATTACK: DoElzarAttack(obj, t); break;
            case Defines.ELZARBURROW: DoElzarBurrow(obj, t); break;
            case Defines.ELZARSPRAY: DoElzarSpray(obj, t); break;
            case Defines.ELZARSPAWNBABIES: DoElzarSpawnBabies(obj, t); break;
            case Defines.ELZARBABYDEATH: DoElzarBabyDeath(obj, t); break;
            case Defines.ELZARDEATH: DoElzarDeath(obj, t); break;

            // bosses 3011 and 3012
            case Defines.MAGNEMMARINTRO: DoMagnemmarIntro(obj, t); break;
            case Defines.MAGNEMMARWALK: DoMagnemmarWalk(obj, t); break;
            case Defines.MAGNEMMARBISONKICK: DoMagnemmarBisonKick(obj, t); break;
            // Respawning and dying share one handler, so a change to the death must also hold for
            // the respawn.
            case Defines.MAGNEMMARRESPAWN: DoMagnemmarDeath(obj, t); break;
            case Defines.MAGNEMMARDIE: DoMagnemmarDeath(obj, t); break;
            case Defines.BEARWOLFATTACK: DoBearwolfAttack(obj, t); break;
            case Defines.BEARWOLFROAR: DoBearwolfRoar(obj, t); break;
            case Defines.BEARWOLFGRAB: DoBearwolfGrab(obj, t); break;
            case Defines.BEARWOLFGRABBED: DoBearwolfGrabbed(obj, t); break;
            case Defines.BEARWOLFDEATH: DoBearwolfDeath(obj, t); break;

            // bosses 3016 and 3017
            case Defines.SCARINTRO: DoScarIntro(obj, t); break;
            case Defines.BISONINTRO: DoBisonIntro(obj, t); break;
            case Defines.BISONSUPERMAN: DoBisonSuperman(obj, t); break;
            case Defines.BISONCHUCKBALL: DoBisonChuckBall(obj, t); break;
            case Defines.FXBISONBALL: DoBisonBall(obj, t); break;
            case Defines.BISONSTOMP: DoBisonStomp(obj, t); break;
            case Defines.BISONSTOMPHIT: DoBisonStompHit(obj, t); break;
            case Defines.BISONTELEPORT: DoBisonTeleport(obj, t); break;
            case Defines.BISONDEATH: DoBisonDeath(obj, t); break;

            // bosses 3013 to 3015
            case Defines.WORMULONINTRO: DoWormulonIntro(obj, t); break;
            case Defines.WORMULONWALK: DoWormulonWalk(obj, t); break;
            case Defines.WORMULONBASH: DoWormulonBash(obj, t); break;
            case Defines.WORMULONLASER: DoWormulonLaser(obj, t); break;
            case Defines.FXWORMULONLASER_1: DoWormulonLaserOrb(obj, t); break;
            case Defines.WORMULONTAIL: DoWormulonTail(obj, t); break;
            case Defines.WORMULONTAILATTACK: DoWormulonTailAttack(obj, t); break;
            case Defines.WORMULONHURT: DoWormulonHurt(obj, t); break;
            case Defines.WORMULONDEATH: DoWormulonDeath(obj, t); break;
            case Defines.POLARBOYSPUNCH: DoPolarBoysPunch(obj, t); break;
            case Defines.POLARBOYSTRAIL: DoPolarBoysTrail(obj, t); break;
            // This is a separate state from POLARBOYSTRAIL above, with its own handler, despite
            // the near-identical name.
            case Defines.FXPOLARBOYSTRAIL: DoPolarIce(obj, t); break;
            case Defines.POLARBOYSDEATH: DoPolarBoysDeath(obj, t); break;
            case Defines.GLOBULUSINTRO: DoGlobulusIntro(obj); break;
            case Defines.GLOBULUSATTACK: DoGlobulusAttack(obj, t); break;
            // Like the intro and the death, this call passes no t, while the attack and the piece
            // walk receive it.
            case Defines.GLOBULUSHURT: DoGlobulusHurt(obj); break;
            case Defines.GLOBULUSPIECEWALK: DoGlobulusPieceWalk(obj, t); break;
            case Defines.GLOBULUSDEATH: DoGlobulusDeath(obj); break;

            // A new state without a case still compiles and raises no error here. Since exits such
            // as the block's return to defaultState live inside the handlers, an object in such a
            // state gets no way out from this switch and depends on other code to move it on.
            default: break;
        }
    }
}
