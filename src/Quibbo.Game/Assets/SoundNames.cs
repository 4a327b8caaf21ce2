namespace Quibbo.Game.Assets;

/// <summary>
/// Names of every sound clip the game plays. The recipes in <c>synth/</c> make the samples for each
/// name and the backend only plays them; the game only ever refers to clips through these constants.
/// </summary>
public static class SoundNames
{
    // Hero
    public const string HeroStep = "hero_step";            // one walking step, soft
    public const string HeroStep2 = "hero_step_2";         // the same step, slightly different, to avoid a machine-gun walk
    public const string HeroStep3 = "hero_step_3";         // third step variant
    public const string HeroStep4 = "hero_step_4";         // fourth step variant
    public const string HeroPush = "hero_push";             // the hero's shove and shuffle as it pushes (the rock plays Push)
    public const string Push = "push";                      // a rock scraping one cell along the floor
    public const string Fall = "fall";                      // whoosh as something drops down a hole
    public const string Land = "land";                      // thud of a block or body landing after a fall
    public const string Splash = "splash";                  // something sinking into water
    public const string Drown = "drown";                    // the hero going under: bubbles, falling tone
    public const string Death = "death";                    // the hero's death, short and sad but not harsh

    // Pickups and exit
    public const string Diamond = "diamond";                // sparkly diamond pickup
    public const string Key = "key";                        // bright jingle of the key pickup
    public const string SpellPickup = "spell_pickup";       // a spell taken into a slot
    public const string ExitOpen = "exit_open";             // the exit opening once the key is taken
    public const string LevelFinish = "level_finish";       // short fanfare on reaching the open exit
    public const string Star1 = "star_1";                   // chime of the first star on the score panel
    public const string Star2 = "star_2";                   // second star, a step higher
    public const string Star3 = "star_3";                   // third star, highest and brightest

    // World objects
    public const string Lift = "lift";                      // whirr of a lift starting to rise
    public const string BridgeCreak = "bridge_creak";       // a worn bridge cracking under the hero
    public const string BridgeBreak = "bridge_break";       // a bridge collapsing into the hole
    public const string IceFreeze = "ice_freeze";           // an enemy freezing into an ice cube
    public const string IceBreak = "ice_break";             // an ice cube cracking apart as the freeze ends

    // Spells
    public const string FireCast = "fire_cast";             // a fireball launched
    public const string IceCast = "ice_cast";               // an ice bolt launched
    public const string SleepCast = "sleep_cast";           // the sleep spell: lullaby twinkle
    public const string MoveSpell = "move_spell";           // a block glowing as it becomes movable
    public const string BreakSpell = "break_spell";         // a block crumbling to pieces
    public const string WaterSpell = "water_spell";         // water turning walkable
    public const string SpellFizzle = "spell_fizzle";       // a cast that finds nothing to work on

    // Enemies and traps
    public const string EnemyStep = "enemy_step";           // an enemy's step
    public const string RollStep = "roll_step";             // a rolling rock or bomb turning over one cell
    public const string EnemyDeath = "enemy_death";         // an enemy vanishing in a puff
    public const string EnemyMagic = "enemy_magic";         // a sorcerer or sentinel firing a magic shot
    public const string Impact = "impact";                  // a projectile hitting something
    public const string Fuse = "fuse";                      // a bomb's fuse sizzling (loops cleanly)
    public const string Blast = "blast";                    // an explosion
    public const string RockLaunch = "rock_launch";         // a launcher firing a rock or bomb
    public const string GuardCharge = "guard_charge";       // a guard spotting the hero and charging
    public const string BossHit = "boss_hit";               // a big enemy taking a hit
    public const string Snore = "snore";                    // an enemy dozing under the sleep spell
    public const string Wake = "wake";                      // an enemy waking up

    // Interface
    public const string UiClick = "ui_click";               // a button pressed
    public const string UiBack = "ui_back";                 // back or close
    public const string UiToggle = "ui_toggle";             // a toggle or slider changed
    public const string Pause = "pause";                    // the pause menu opening
    public const string CameraTurn = "camera_turn";         // the camera turning a quarter
    public const string Celebration = "celebration";        // the end-of-game celebration

    // Music (loops)
    public const string MusicForest = "music_forest";       // forest and jungle levels
    public const string MusicDesert = "music_desert";       // desert levels
    public const string MusicCave = "music_cave";           // cave levels
    public const string MusicMenu = "music_menu";           // menus and the world map

    /// <summary>The step variants, for a walk that does not repeat one sample.</summary>
    public static readonly string[] HeroSteps = [HeroStep, HeroStep2, HeroStep3, HeroStep4];

    /// <summary>The star chimes in order, one per star earned.</summary>
    public static readonly string[] Stars = [Star1, Star2, Star3];

    /// <summary>The looping music tracks.</summary>
    public static readonly string[] Music = [MusicForest, MusicDesert, MusicCave, MusicMenu];
}
