namespace CatBoutique.Game.Framework.Audio;

/// <summary>Sound ids (asset ids of the clips). Cat voices use the audio id of the cat's table record.</summary>
public static class XAudioEnum
{
    // Background music.
    public const int BG1 = 5033;
    public const int BG2 = 5034;

    // Effects.
    public const int dianji = 5048;         // click
    public const int addfishorshit = 5049;  // currency gained
    public const int jiezhang = 5050;       // checkout
    public const int loading = 5051;
    public const int jiangli = 5052;        // reward
    public const int huanjiaju = 5053;      // furniture changed
    public const int chanshi = 5054;        // cat poop
    public const int yaoyiyao = 5055;       // shake
    public const int shengji = 5056;        // level up
    public const int xinjiangli = 5057;     // new reward
}
