/*
 * Holds the cast and dialogue of the order-giving characters, together with the rules that turn
 * their numbers into sprite names, story ids and text ids. The data nests as characters, then
 * stories, then lines; only a character stores its own number, so stories and lines are known by
 * their place in their arrays. The id helpers are pure arithmetic or formatting on the numbers
 * passed in: they never look at All, check no range, and can be called in any order. Ids therefore
 * stay unique only while the data keeps within the digits each helper sets aside.
 */
namespace CatBoutique.ContentForge;

/// <summary>The ten regulars who place orders, each with three stories told with the shop's manager cat.</summary>
internal static class Characters
{
    /// <summary>
    /// Each line is a Text built from the same sentence in Simplified Chinese, Traditional Chinese
    /// and English, in that order, whereas Title is a single Simplified string. No field says who
    /// speaks: the dialogues below simply alternate, with the character on the first and third
    /// lines and the manager cat on the second and fourth. Adding or dropping one line in the
    /// middle would put the following words in the wrong mouth, so change lines in pairs. As Lines
    /// is an array, record equality compares it by reference, and two stories with identical text
    /// are not equal.
    /// </summary>
    public sealed record Story(string Title, Text[] Lines);

    /// <summary>
    /// Id is written out instead of being taken from the position in All, so it must be kept unique
    /// by hand; it is the npc number that StoryId and LineTextId expect and the id that Sprite
    /// expects. Brands holds one or two brand names in the same spelling that the achievement
    /// titles use, such as 花栗鼠, and is plain text that nothing here checks, so a misspelt brand
    /// would go unnoticed at this point. The order of Stories matters because a story has no number
    /// of its own.
    /// </summary>
    public sealed record Character(int Id, string Name, string Des, string[] Brands, Story[] Stories);

    /// <summary>The shop's manager cat, the right-hand speaker of every story.</summary>
    public const string ManagerSprite = "npc_00";

    /// <summary>
    /// Pads the id to at least two digits, so 1 gives npc_01 and 10 gives npc_10. An id of 0 would
    /// give npc_00, the same name as ManagerSprite, and that character would then share the manager
    /// cat's picture; character ids therefore have to start at 1. The padding does not cut longer
    /// numbers: 100 would give npc_100.
    /// </summary>
    public static string Sprite(int id) => $"npc_{id:00}";

    /// <summary>
    /// Joins the padded character number and the bare story number with no separator: character 1,
    /// story 1 gives st011, and character 10, story 3 gives st103. The first two digits belong to
    /// the character only while its number stays below 100. Beyond that, ids can collide: character
    /// 101, story 1 and character 10, story 11 would both give st1011. The story number is not
    /// padded, so sorting these ids as text puts a story 10 ahead of a story 2.
    /// </summary>
    public static string StoryId(int npc, int story) => $"st{npc:00}{story}";

    public static int LineTextId(int npc, int story, int line) => 1000 + npc * 100 + story * 10 + line;

    /// <summary>
    /// Reordering characters leaves their ids alone, but reordering stories or lines moves text to
    /// other ids, and the plots build on each other: the dancer's injury comes before her return.
    /// Cat names from Cats are typed into the dialogue, 煤球 as Coal and 奶糖 as Candy, so renaming a
    /// breed there does not change them here. The Traditional text is not a character-by-character
    /// conversion: it uses 「」 for quotation marks, 牠 for cats and 妳 when the manager addresses 苏轻轻
    /// or 糖糖, so edit each language by hand. The array's elements stay writable despite readonly.
    /// </summary>
    public static readonly Character[] All =
    [
        new(1, "林小满", "服装设计系的大学新生，梦想成为设计师，最爱剪裁利落的英伦风。", ["Taylor"],
        [
            new("初次见面",
            [
                new("你好！听说这里的衣服都是猫咪店员亲手做的？", "你好！聽說這裡的衣服都是貓咪店員親手做的？", "Hi! I heard every outfit here is sewn by the cat staff themselves?"),
                new("喵～没错，每一针都有我们的爪印哦。", "喵～沒錯，每一針都有我們的爪印哦。", "Meow~ That's right, every stitch carries our paw prints."),
                new("太好了！我下周开学，想要一套精神的格纹小马甲。", "太好了！我下週開學，想要一套精神的格紋小馬甲。", "Wonderful! School starts next week and I want a smart little plaid vest."),
                new("包在我们身上，开学第一天你一定最亮眼！", "包在我們身上，開學第一天你一定最亮眼！", "Leave it to us. You'll shine on your first day!"),
            ]),
            new("设计课的烦恼",
            [
                new("店长，我的设计作业被老师说太普通了……", "店長，我的設計作業被老師說太普通了……", "Manager, my teacher said my design homework was too ordinary..."),
                new("普通也没关系呀，先把基本功做好，就像我们先学会缝扣子。", "普通也沒關係呀，先把基本功做好，就像我們先學會縫扣子。", "Ordinary is fine. Master the basics first, just like we learned buttons before anything else."),
                new("嗯！我想从观察开始，能看看你们是怎么裁布的吗？", "嗯！我想從觀察開始，能看看你們是怎麼裁布的嗎？", "Okay! I'll start by watching. Can I see how you cut the cloth?"),
                new("当然，不过小心别被毛线团绊倒，喵。", "當然，不過小心別被毛線團絆倒，喵。", "Of course. Just mind the balls of yarn, meow."),
            ]),
            new("毕业作品",
            [
                new("店长！我的毕业作品拿了一等奖！", "店長！我的畢業作品拿了一等獎！", "Manager! My graduation piece won first prize!"),
                new("喵呜——恭喜你！我就知道你可以的。", "喵嗚——恭喜你！我就知道你可以的。", "Meow-ow! Congratulations! I knew you could do it."),
                new("作品的名字叫《喵星时装屋》，灵感全都来自这里。", "作品的名字叫《喵星時裝屋》，靈感全都來自這裡。", "It's called \"Cat Boutique\". Every idea came from this shop."),
                new("那以后你也来当我们的设计顾问吧，报酬是小鱼干！", "那以後你也來當我們的設計顧問吧，報酬是小魚乾！", "Then come be our design adviser. We pay in dried fish!"),
            ]),
        ]),
        new(2, "阿宅", "人气游戏主播，每次直播都要换上最新的二次元服装。", ["宅物语"],
        [
            new("直播事故",
            [
                new("救命！今晚有百万粉丝直播，我的戏服被洗衣机吞了！", "救命！今晚有百萬粉絲直播，我的戲服被洗衣機吞了！", "Help! I stream to a million fans tonight and the washing machine ate my costume!"),
                new("别慌，喵。先深呼吸，再说说你需要什么样的。", "別慌，喵。先深呼吸，再說說你需要什麼樣的。", "Don't panic, meow. Breathe, then tell me what you need."),
                new("要有像素感，要可爱，最好还能发光！", "要有像素感，要可愛，最好還能發光！", "Pixel vibes, super cute, and glowing if possible!"),
                new("发光要加钱……开玩笑的，马上给你做。", "發光要加錢……開玩笑的，馬上給你做。", "Glowing costs extra... just kidding. Coming right up."),
            ]),
            new("弹幕夸夸",
            [
                new("昨晚弹幕都在问我衣服哪里买的，我全说是喵星时装屋！", "昨晚彈幕都在問我衣服哪裡買的，我全說是喵星時裝屋！", "Last night the chat kept asking where I got my outfit. I told them all: Cat Boutique!"),
                new("难怪今天门口排了好长的队，喵！", "難怪今天門口排了好長的隊，喵！", "So that's why the queue outside is so long today, meow!"),
                new("下次直播的时候，我想让你们的猫咪也出镜。", "下次直播的時候，我想讓你們的貓咪也出鏡。", "Next time I'd love your cats to be on stream too."),
                new("可以，但出场费是每只猫一条小鱼干。", "可以，但出場費是每隻貓一條小魚乾。", "Sure, but the fee is one dried fish per cat."),
            ]),
            new("线下见面会",
            [
                new("我要开第一次线下见面会了，好紧张……", "我要開第一次線下見面會了，好緊張……", "I'm holding my first fan meet-up. I'm so nervous..."),
                new("穿上你最喜欢的衣服，你就是最自在的自己。", "穿上你最喜歡的衣服，你就是最自在的自己。", "Wear the clothes you love most and you'll feel like yourself."),
                new("那就要那套星海舰长制服！全宇宙最帅！", "那就要那套星海艦長制服！全宇宙最帥！", "Then the Star Fleet Captain uniform! Coolest in the universe!"),
                new("舰长大人，您的制服已经准备好了，喵。", "艦長大人，您的制服已經準備好了，喵。", "Captain, your uniform is ready, meow."),
            ]),
        ]),
        new(3, "栗子婆婆", "街角甜品铺的老板娘，说话慢悠悠，最爱毛茸茸的小动物装。", ["花栗鼠"],
        [
            new("孙女的生日",
            [
                new("小店长呀，下个月我的小孙女过生日。", "小店長呀，下個月我的小孫女過生日。", "Little manager, my granddaughter's birthday is next month."),
                new("想送她一件特别的衣服吗，婆婆？", "想送她一件特別的衣服嗎，婆婆？", "Would you like to give her a special outfit, Granny?"),
                new("对呀，她最喜欢松鼠，毛茸茸的，软乎乎的。", "對呀，她最喜歡松鼠，毛茸茸的，軟乎乎的。", "Yes, she adores squirrels. Fluffy and soft."),
                new("花栗鼠家的衣服正合适，我这就挑几件。", "花栗鼠家的衣服正合適，我這就挑幾件。", "The Chipmunk brand is perfect. Let me pick a few."),
            ]),
            new("栗子蛋糕",
            [
                new("来，尝尝婆婆新做的栗子蛋糕。", "來，嚐嚐婆婆新做的栗子蛋糕。", "Here, try Granny's new chestnut cake."),
                new("呜……好香！可是猫咪能吃蛋糕吗？", "嗚……好香！可是貓咪能吃蛋糕嗎？", "Mmm... smells lovely! But can cats eat cake?"),
                new("放心，这一块是小鱼干味的，专门给你们做的。", "放心，這一塊是小魚乾味的，專門給你們做的。", "Don't worry, this slice is dried-fish flavour, made just for you."),
                new("婆婆最好了！今天的衣服给您多缝一个蝴蝶结。", "婆婆最好了！今天的衣服給您多縫一個蝴蝶結。", "You're the best, Granny! I'll add an extra bow to today's order."),
            ]),
            new("老照片",
            [
                new("你看，这是我年轻时穿着小熊连体衣的照片。", "你看，這是我年輕時穿著小熊連體衣的照片。", "Look, this is me in a bear onesie when I was young."),
                new("哇，婆婆年轻时就这么时髦！", "哇，婆婆年輕時就這麼時髦！", "Wow, Granny, you were stylish even back then!"),
                new("衣服会旧，可穿衣服时的快乐一直都在。", "衣服會舊，可穿衣服時的快樂一直都在。", "Clothes grow old, but the joy of wearing them stays."),
                new("我会把这句话绣在店里的招牌上，喵。", "我會把這句話繡在店裡的招牌上，喵。", "I'll embroider that on our shop sign, meow."),
            ]),
        ]),
        new(4, "云先生", "书法家，汉服同好会的会长，一身长衫，说话文绉绉的。", ["云木肆"],
        [
            new("雅集之约",
            [
                new("店家，月底有一场雅集，在下想添置一件青衫。", "店家，月底有一場雅集，在下想添置一件青衫。", "Shopkeeper, there's a poetry gathering at month's end. I should like a scholar's robe."),
                new("先生请放心，云木肆的布料又轻又透气。", "先生請放心，雲木肆的布料又輕又透氣。", "Rest assured, sir. Cloudwood's fabric is light and breathes well."),
                new("甚好。衣袂飘飘，方能写出好字。", "甚好。衣袂飄飄，方能寫出好字。", "Splendid. Only with flowing sleeves can one write fine characters."),
                new("那袖子我们多留三寸，喵。", "那袖子我們多留三寸，喵。", "Then we'll leave the sleeves three inches longer, meow."),
            ]),
            new("墨香",
            [
                new("这幅“喵”字，是在下送给贵店的谢礼。", "這幅「喵」字，是在下送給貴店的謝禮。", "This scroll with the word \"meow\" is my thanks to your shop."),
                new("好大的一个“喵”！我们挂在收银台上面吧。", "好大的一個「喵」！我們掛在收銀台上面吧。", "What a big \"meow\"! Let's hang it above the counter."),
                new("只是……刚才有只小猫在墨上踩了几脚。", "只是……剛才有隻小貓在墨上踩了幾腳。", "Only... a kitten stepped in the ink just now."),
                new("那就是我们的落款了，独一无二，喵。", "那就是我們的落款了，獨一無二，喵。", "Then that's our signature. One of a kind, meow."),
            ]),
            new("同好会",
            [
                new("同好会今年来了好多新人，都说是看了贵店的衣服才入坑的。", "同好會今年來了好多新人，都說是看了貴店的衣服才入坑的。", "Many newcomers joined our society this year. They say your shop's clothes drew them in."),
                new("能让更多人喜欢传统服饰，我们也很开心。", "能讓更多人喜歡傳統服飾，我們也很開心。", "We're happy more people are falling for traditional dress."),
                new("下次雅集，请店家也来，在下给猫咪们留了座位。", "下次雅集，請店家也來，在下給貓咪們留了座位。", "Do come to the next gathering. I've saved seats for the cats."),
                new("我们会穿上最好的衣服赴约的，喵。", "我們會穿上最好的衣服赴約的，喵。", "We'll come in our finest, meow."),
            ]),
        ]),
        new(5, "皮皮", "街头魔术师，帽子里能变出鸽子，也常常变出咸鱼。", ["怪咖"],
        [
            new("魔术师的帽子",
            [
                new("看好了！一、二、三——变！", "看好了！一、二、三——變！", "Watch closely! One, two, three... ta-da!"),
                new("你的帽子里……怎么跳出来一条咸鱼？", "你的帽子裡……怎麼跳出來一條鹹魚？", "A salted fish just jumped out of your hat...?"),
                new("失误失误。所以我需要一套更怪的衣服转移观众注意力！", "失誤失誤。所以我需要一套更怪的衣服轉移觀眾注意力！", "Oops. That's why I need an even weirder outfit to distract the crowd!"),
                new("论怪，怪咖家的衣服绝对够怪，喵。", "論怪，怪咖家的衣服絕對夠怪，喵。", "For weird, nothing beats the Oddball brand, meow."),
            ]),
            new("香蕉人",
            [
                new("昨天我穿着香蕉连体衣表演，小朋友们笑得停不下来。", "昨天我穿著香蕉連體衣表演，小朋友們笑得停不下來。", "Yesterday I performed in the banana suit. The kids couldn't stop laughing."),
                new("那魔术成功了吗？", "那魔術成功了嗎？", "And did the trick work?"),
                new("没有，但是大家都很开心，这比魔术成功更重要！", "沒有，但是大家都很開心，這比魔術成功更重要！", "No, but everyone was happy, and that matters more!"),
                new("你是我见过最快乐的魔术师，喵。", "你是我見過最快樂的魔術師，喵。", "You're the happiest magician I've ever met, meow."),
            ]),
            new("真正的魔法",
            [
                new("店长，我终于学会把鸽子变出来了！", "店長，我終於學會把鴿子變出來了！", "Manager, I finally learned to pull out a dove!"),
                new("快让我看看！……等等，那是一只猫？", "快讓我看看！……等等，那是一隻貓？", "Show me! ...Wait, isn't that a cat?"),
                new("是你们店里的煤球，他自己钻进我帽子里的。", "是你們店裡的煤球，他自己鑽進我帽子裡的。", "It's Coal from your shop. He crawled into my hat on his own."),
                new("看来真正的魔法，是猫咪想去哪儿就去哪儿。", "看來真正的魔法，是貓咪想去哪兒就去哪兒。", "It seems real magic is a cat going wherever it pleases."),
            ]),
        ]),
        new(6, "苏轻轻", "芭蕾舞团的首席舞者，走路都像在跳舞，喜欢轻盈飘逸的衣服。", ["轻扬"],
        [
            new("脚尖上的梦",
            [
                new("明天我第一次担任首席，想穿一件轻轻的裙子去彩排。", "明天我第一次擔任首席，想穿一件輕輕的裙子去彩排。", "Tomorrow is my first time as the lead. I want a light dress for rehearsal."),
                new("轻扬家的裙子，轻得像一片羽毛，喵。", "輕揚家的裙子，輕得像一片羽毛，喵。", "Breeze's dresses are as light as a feather, meow."),
                new("穿上它，我一定能转得像风一样！", "穿上它，我一定能轉得像風一樣！", "In it, I'll spin like the wind!"),
                new("转的时候别把我们的猫咪也卷走哦。", "轉的時候別把我們的貓咪也捲走哦。", "Just don't sweep our cats away when you spin."),
            ]),
            new("受伤的脚踝",
            [
                new("我扭伤了脚踝，要休息一个月……", "我扭傷了腳踝，要休息一個月……", "I twisted my ankle. A month of rest..."),
                new("好好休养，舞台会等你的。", "好好休養，舞台會等妳的。", "Take good care. The stage will wait for you."),
                new("这段时间我想穿得舒服一点，每天来店里看猫咪。", "這段時間我想穿得舒服一點，每天來店裡看貓咪。", "Meanwhile I'd like comfy clothes, and to visit the cats every day."),
                new("猫咪们会轮流陪你晒太阳，喵。", "貓咪們會輪流陪妳曬太陽，喵。", "The cats will take turns sunbathing with you, meow."),
            ]),
            new("谢幕",
            [
                new("我回到舞台了！谢幕的时候，我穿的是你们做的星光晚礼服。", "我回到舞台了！謝幕的時候，我穿的是你們做的星光晚禮服。", "I'm back on stage! At the curtain call I wore your Starlight Gown."),
                new("我们在最后一排看到啦，你最闪亮！", "我們在最後一排看到啦，妳最閃亮！", "We saw from the back row. You sparkled the most!"),
                new("下一支舞，我想献给所有的猫咪。", "下一支舞，我想獻給所有的貓咪。", "My next dance is dedicated to all the cats."),
                new("那我们要穿得整整齐齐去看，喵！", "那我們要穿得整整齊齊去看，喵！", "Then we'll dress our very best to watch, meow!"),
            ]),
        ]),
        new(7, "大熊师傅", "面包房的师傅，个子高大，心思细腻，总带着刚出炉的面包。", ["花栗鼠", "Taylor"],
        [
            new("围裙破了",
            [
                new("哈哈，我的围裙又被烤箱烫了个洞。", "哈哈，我的圍裙又被烤箱燙了個洞。", "Ha, the oven burned another hole in my apron."),
                new("大熊师傅，要不要换件耐穿一点的工作服？", "大熊師傅，要不要換件耐穿一點的工作服？", "Master Bear, how about a sturdier work outfit?"),
                new("好啊，最好可爱一点，客人看了也开心。", "好啊，最好可愛一點，客人看了也開心。", "Sure, something cute would be nice. It cheers the customers up."),
                new("那就小熊连体衣吧，跟你的名字很配，喵。", "那就小熊連體衣吧，跟你的名字很配，喵。", "Then a bear onesie. It suits your name, meow."),
            ]),
            new("早安面包",
            [
                new("每天早上我都给你们留一袋面包边，猫咪们好像很喜欢。", "每天早上我都給你們留一袋麵包邊，貓咪們好像很喜歡。", "Every morning I save you a bag of bread crusts. The cats seem to love them."),
                new("它们主要是喜欢钻进纸袋里玩，喵。", "牠們主要是喜歡鑽進紙袋裡玩，喵。", "They mostly love hiding in the paper bag, meow."),
                new("哈哈，那我明天多带几个纸袋来。", "哈哈，那我明天多帶幾個紙袋來。", "Ha! Then I'll bring more bags tomorrow."),
                new("作为回礼，新的工作服我们已经做好啦。", "作為回禮，新的工作服我們已經做好啦。", "In return, your new work clothes are ready."),
            ]),
            new("面包节",
            [
                new("镇上要办面包节，我负责做一个三米长的猫咪面包！", "鎮上要辦麵包節，我負責做一個三米長的貓咪麵包！", "The town is holding a bread festival. I'm baking a three-metre cat loaf!"),
                new("三米长！那要穿得很体面才能上台领奖。", "三米長！那要穿得很體面才能上台領獎。", "Three metres! You'll need to look sharp to collect the prize."),
                new("所以这次我想要一套正式的礼服，拜托啦。", "所以這次我想要一套正式的禮服，拜託啦。", "So this time I'd like a proper formal suit, please."),
                new("放心，我们会把它做得像刚出炉的面包一样暖和。", "放心，我們會把它做得像剛出爐的麵包一樣暖和。", "Don't worry, we'll make it as warm as fresh bread."),
            ]),
        ]),
        new(8, "星野", "四处旅行的摄影师，相机里存着每一个小镇的四季。", ["云木肆", "轻扬"],
        [
            new("远行的行囊",
            [
                new("我下周要去仟风镇拍风车，需要一件耐脏又好看的外套。", "我下週要去仟風鎮拍風車，需要一件耐髒又好看的外套。", "Next week I'm off to Qianfeng to shoot windmills. I need a coat that's tough but pretty."),
                new("仟风镇风大，袖口我们给你收紧一点。", "仟風鎮風大，袖口我們給你收緊一點。", "Qianfeng is windy, so we'll tighten the cuffs."),
                new("你们的猫咪也去旅行过吗？", "你們的貓咪也去旅行過嗎？", "Have your cats ever travelled?"),
                new("当然，它们每次都会带回一张照片，喵。", "當然，牠們每次都會帶回一張照片，喵。", "Of course. They always bring back a photo, meow."),
            ]),
            new("同一片风景",
            [
                new("我在二元镇遇到了你们家的猫，它还对着我的镜头摆姿势！", "我在二元鎮遇到了你們家的貓，牠還對著我的鏡頭擺姿勢！", "I met one of your cats in Eryuan. It even posed for my camera!"),
                new("那一定是奶糖，她最爱摆造型了。", "那一定是奶糖，她最愛擺造型了。", "That must be Candy. She loves to strike a pose."),
                new("这张照片送给你们，挂在店里吧。", "這張照片送給你們，掛在店裡吧。", "I'd like you to have the picture. Hang it in the shop."),
                new("谢谢！我们就挂在展台旁边，喵。", "謝謝！我們就掛在展台旁邊，喵。", "Thank you! It'll go right by the display stand, meow."),
            ]),
            new("影展",
            [
                new("我的第一次个人影展，主题就叫“猫咪的四季”。", "我的第一次個人影展，主題就叫「貓咪的四季」。", "My first solo exhibition is called \"A Cat's Four Seasons\"."),
                new("好浪漫的名字，我们一定去看。", "好浪漫的名字，我們一定去看。", "What a lovely title. We'll be there."),
                new("开幕那天，我想穿你们做的衣服站在照片前面。", "開幕那天，我想穿你們做的衣服站在照片前面。", "On opening day, I want to stand before the photos in your clothes."),
                new("那就让衣服也成为风景的一部分吧，喵。", "那就讓衣服也成為風景的一部分吧，喵。", "Then let the clothes become part of the scenery, meow."),
            ]),
        ]),
        new(9, "糖糖", "七岁的小女孩，每天放学都来店里摸猫，梦想是当猫咪店长。", ["花栗鼠", "宅物语"],
        [
            new("我也想当店长",
            [
                new("店长店长，我长大以后也能开一家猫咪时装屋吗？", "店長店長，我長大以後也能開一家貓咪時裝屋嗎？", "Manager, manager, when I grow up can I open a cat boutique too?"),
                new("当然可以，不过你得先学会数小鱼干。", "當然可以，不過妳得先學會數小魚乾。", "Of course, but first you must learn to count dried fish."),
                new("一条、两条、三条……我会数到一百了！", "一條、兩條、三條……我會數到一百了！", "One, two, three... I can count to a hundred!"),
                new("那先送你一件店长同款的小衣服，喵。", "那先送妳一件店長同款的小衣服，喵。", "Then here's a little outfit just like the manager's, meow."),
            ]),
            new("画画比赛",
            [
                new("我画了一幅画，画的是店里所有的猫咪！", "我畫了一幅畫，畫的是店裡所有的貓咪！", "I drew a picture of all the cats in the shop!"),
                new("哇，连趴在柜台上睡觉的那只都画上了。", "哇，連趴在櫃台上睡覺的那隻都畫上了。", "Wow, even the one napping on the counter is in it."),
                new("老师说要穿漂亮衣服去领奖，你能帮我挑吗？", "老師說要穿漂亮衣服去領獎，你能幫我挑嗎？", "My teacher says to wear something pretty to get the prize. Will you help me choose?"),
                new("交给我们，保证是全场最可爱的小画家。", "交給我們，保證是全場最可愛的小畫家。", "Leave it to us. You'll be the cutest little artist there."),
            ]),
            new("一日店长",
            [
                new("今天是我的生日，妈妈说我可以当一天的小店长！", "今天是我的生日，媽媽說我可以當一天的小店長！", "It's my birthday, and Mum says I can be manager for a day!"),
                new("生日快乐！店长的帽子先借给你戴。", "生日快樂！店長的帽子先借給妳戴。", "Happy birthday! You can borrow the manager's hat."),
                new("我宣布，今天所有的猫咪都可以多吃一条小鱼干！", "我宣佈，今天所有的貓咪都可以多吃一條小魚乾！", "I declare that every cat gets one extra dried fish today!"),
                new("喵喵喵！全体猫咪都拥护新店长！", "喵喵喵！全體貓咪都擁護新店長！", "Meow meow meow! All cats support the new manager!"),
            ]),
        ]),
        new(10, "莫教授", "研究猫语三十年的老教授，衣品古怪，口袋里总装着放大镜。", ["怪咖", "Taylor"],
        [
            new("猫语研究",
            [
                new("咳咳，我正在研究猫语，你刚才那声“喵”是什么意思？", "咳咳，我正在研究貓語，你剛才那聲「喵」是什麼意思？", "Ahem. I study cat language. What did that \"meow\" of yours mean just now?"),
                new("意思是“欢迎光临”，喵。", "意思是「歡迎光臨」，喵。", "It means \"welcome\", meow."),
                new("妙啊！那么我需要一套能让猫咪信任我的衣服。", "妙啊！那麼我需要一套能讓貓咪信任我的衣服。", "Marvellous! Then I need an outfit cats will trust."),
                new("建议您穿得像一条鱼，喵。", "建議您穿得像一條魚，喵。", "We suggest dressing like a fish, meow."),
            ]),
            new("学术会议",
            [
                new("我要去参加国际猫语学术会议，穿咸鱼装合适吗？", "我要去參加國際貓語學術會議，穿鹹魚裝合適嗎？", "I'm attending the International Cat Language Conference. Is the salted-fish suit appropriate?"),
                new("上次您穿着它，被二十只猫追了三条街。", "上次您穿著它，被二十隻貓追了三條街。", "Last time you wore it, twenty cats chased you for three streets."),
                new("那正是我的研究成果！不过这次还是体面一点吧。", "那正是我的研究成果！不過這次還是體面一點吧。", "That was my research! But let's be a bit more dignified this time."),
                new("那就来一套Taylor的西装，口袋里还能放放大镜。", "那就來一套Taylor的西裝，口袋裡還能放放大鏡。", "Then a Taylor suit, with a pocket for your magnifying glass."),
            ]),
            new("猫语词典",
            [
                new("我的《猫语词典》终于出版了，收录了三百种“喵”！", "我的《貓語詞典》終於出版了，收錄了三百種「喵」！", "My Cat Language Dictionary is finally published. Three hundred kinds of \"meow\"!"),
                new("那“我饿了”是哪一种？", "那「我餓了」是哪一種？", "Which one means \"I'm hungry\"?"),
                new("第一页到第两百页，全都是。", "第一頁到第兩百頁，全都是。", "Pages one to two hundred. All of them."),
                new("……非常准确，喵。", "……非常準確，喵。", "...Very accurate, meow."),
            ]),
        ]),
    ];
}
