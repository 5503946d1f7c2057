/*
 * Turns one table of breeds into the CatCfg rows and supplies the ids that AssetList builds on.
 * Array order matters, since it sets Order and the call sound, while parent links go by Id.
 * SleepTemplateId serves both Rows and AssetList, which keeps a row's sleepAnimatorAssetID equal
 * to the registered prefab id: "1001" gives 7001 in both places.
 */
using CatBoutique.Game.State.Config;

namespace CatBoutique.ContentForge;

/// <summary>The cat breeds: six at the opening, six given by shop levels, fourteen bred from two parents.</summary>
internal static class Cats
{
    /// <summary>
    /// Father and Mother are either both empty or both set, and Rows tests Father alone. In the
    /// bred entries the father has Sex 1 and the mother Sex 0.
    /// </summary>
    private sealed record Breed(string Id, string Name, int Sex, string Kind, string Des, string Father = "", string Mother = "");

    // Given breeds have no parents; the shop level that hands them out is in Levels.
    private static readonly Breed[] Breeds =
    [
        new("1001", "橘子", 1, "橘猫", "圆滚滚的橘色大猫，饭量和热情一样大，是店里的开心果。"),
        new("1002", "奶糖", 0, "白猫", "雪白的长毛小姐，走路轻轻的，最爱在展台上摆造型。"),
        new("1003", "煤球", 1, "黑猫", "一身乌黑发亮，眼睛像两颗金纽扣，喜欢钻进各种帽子里。"),
        new("1004", "花卷", 0, "三花猫", "橘、黑、白三色的花衣裳，性格温柔，客人都爱摸她。"),
        new("1005", "狸狸", 1, "狸花猫", "虎纹精神抖擞，抓老鼠一流，现在改抓线头了。"),
        new("1006", "雪团", 0, "布偶猫", "蓝眼睛的重点色布偶，被抱起来就会变成一摊软软的猫饼。"),
        new("1007", "蓝莓", 1, "英短蓝猫", "灰蓝色的圆脸绅士，表情总是很淡定，其实心里偷偷开心。"),
        new("1008", "芝麻", 0, "奶牛猫", "黑白相间像穿了礼服，胸口的白领结是她的骄傲。"),
        new("1009", "豆包", 1, "暹罗猫", "奶茶色身子配深色小脸，话很多，一天能喵一百声。"),
        new("1010", "可可", 0, "阿比西尼亚猫", "毛色像暖暖的可可，好奇心旺盛，店里每个角落都探索过。"),
        new("1011", "团长", 1, "缅因猫", "体型是普通猫咪的两倍，耳朵上有小簇毛，是店里的保安队长。"),
        new("1012", "泡芙", 0, "苏格兰折耳猫", "小小的折耳贴着圆脑袋，最爱拍照，镜头一对准就摆姿势。"),
        new("1013", "金豆", 1, "金渐层", "金灿灿的毛尖闪闪发光，像一颗会走路的金豆子。", "1001", "1002"),
        new("1014", "银铃", 0, "银渐层", "银白的毛色配翠绿的眼睛，叫声清脆得像铃铛。", "1003", "1002"),
        new("1015", "虎斑", 1, "美国短毛猫", "银底黑纹的经典美短，身体结实，干活从不偷懒。", "1005", "1004"),
        new("1016", "樱桃", 0, "红虎斑猫", "一身暖红色的条纹，脸蛋红扑扑的，像熟透的樱桃。", "1001", "1004"),
        new("1017", "墨玉", 1, "孟买猫", "通体乌黑油亮的小黑豹，安静沉稳，是夜班的好帮手。", "1003", "1008"),
        new("1018", "月牙", 0, "土耳其梵猫", "全身雪白，只有头顶和尾巴带着红色，喜欢玩水。", "1005", "1006"),
        new("1019", "星河", 1, "孟加拉豹猫", "金色毛皮上散落着豹纹斑点，跑起来像一阵风。", "1009", "1010"),
        new("1020", "糯米", 0, "波斯猫", "扁扁的小脸，蓬松的长毛，每天要梳三次毛才肯营业。", "1007", "1006"),
        new("1021", "栗子", 1, "索马里猫", "狐狸一样的大尾巴，毛色像烤栗子，顽皮又聪明。", "1011", "1010"),
        new("1022", "琥珀", 0, "挪威森林猫", "厚厚的长毛能抵御北国风雪，眼睛像两块琥珀。", "1011", "1012"),
        new("1023", "玄霜", 1, "俄罗斯蓝猫", "银蓝色短毛像落了一层霜，嘴角总挂着神秘的微笑。", "1007", "1014"),
        new("1024", "桃酥", 0, "曼基康猫", "小短腿跑起来一颠一颠的，是全店最受欢迎的迎宾员。", "1013", "1012"),
        new("1025", "云朵", 1, "德文卷毛猫", "一身小卷毛像刚烫过的头发，大耳朵能听见开罐头的声音。", "1015", "1018"),
        new("1026", "锦鲤", 0, "日本短尾猫", "红白花色配短短的球尾巴，据说摸一摸会带来好运。", "1019", "1016"),
    ];

    /// <summary>
    /// Must match the place of the calls in AssetList.Sounds: numbering starts at 5033 and two
    /// tunes come first, so the first call is 5035.
    /// </summary>
    public const int FirstCall = 5035;
    /// <summary>
    /// Calls take ids 5035 to 5047 and the effects follow from 5048, so changing this count shifts
    /// every effect id.
    /// </summary>
    public const int CallCount = 13;

    public static IEnumerable<string> Ids => Breeds.Select(b => b.Id);

    /// <summary>
    /// Single throws if the id is missing or appears twice, so a mistyped parent id stops the
    /// generation of rows instead of yielding a blank name.
    /// </summary>
    public static string NameOf(string id) => Breeds.Single(b => b.Id == id).Name;

    /// <summary>
    /// A breed without a father needs an entry in givenAtLevel, or the lookup throws once
    /// enumeration reaches it; level 1 gets its own wording. Bred cats skip that lookup: 1013 names
    /// 1001 and 1002 in its formula. Calls repeat after 13 breeds, so indexes 0 and 13 both get
    /// 5035.
    /// </summary>
    public static IEnumerable<CatCfg> Rows(IReadOnlyDictionary<string, int> givenAtLevel) =>
        Breeds.Select((b, i) => new CatCfg
        {
            ID = b.Id,
            name = b.Name,
            sex = b.Sex,
            des = b.Kind + "：" + b.Des,
            formula = b.Father.Length > 0
                ? $"{NameOf(b.Father)}（爸爸）×{NameOf(b.Mother)}（妈妈）"
                : givenAtLevel[b.Id] == 1 ? "开店时就在店里" : $"店铺升到{givenAtLevel[b.Id]}级时加入",
            faID = b.Father,
            moID = b.Mother,
            audioID = FirstCall + i % CallCount,
            MaxSprite = $"cat_{b.Id}_max",
            MidSprite = $"cat_{b.Id}_mid",
            MinSprite = $"cat_{b.Id}_min",
            MinSideSprite = $"cat_{b.Id}_side",
            babySprite = $"cat_{b.Id}_baby",
            sleepAnimatorAssetID = SleepTemplateId(b.Id),
            Order = i + 1,
        });

    /// <summary>The sleeping template of a breed: 7000 plus the breed's number within the family 1001….</summary>
    public static int SleepTemplateId(string id) => 7000 + int.Parse(id) - 1000;
}
