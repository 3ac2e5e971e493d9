/*
 * Builds three short, unrelated text tables: birthday wishes between spouses, causes of death, and
 * complaints about being pushed to marry. Each method creates its array, fills it in index order
 * and passes it out at the end, without reading or changing any shared state, so the calls depend
 * on neither order nor number. The tables differ in form: the wishes and complaints are complete
 * utterances, while the causes are fragments meant to be placed inside a longer sentence. An edit
 * should keep to the form of the table it touches.
 */
namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Birthday wishes from one spouse to the other.</summary>
    public static void InitFuqibirthdayLg(out string[] xxoutLg)
    {
        // Room for indexes 0 to 28, all of them set below. The number is written by hand and is
        // not derived from the entries, so a 30th wish needs both a length of 30 and a line for
        // index 29; raising only the length would leave a null at the end.
        var lg = new string[29];
        lg[0] = "Waiting for your birthday in the night, when the bell rings the moment I will share with you a day that belongs to you, my heart is with you";
        lg[1] = "Darling, your body temperature is 37 degrees, and my love for you will always be 37 degrees too, not too cold and not too hot; I'll be by your side for every birthday to come, happy birthday!";
        // The form of address is part of the text. Entries 2, 8 and 15 speak to a wife, entries 3,
        // 10, 13 and 22 to a husband, and those that open with "Darling" to either. The array does
        // not record this, so a caller that wants to match the spouse has to know these indexes.
        lg[2] = "Wife, today is your birthday; thank you for everything you have quietly done for this family over the years, and for the rest of our lives it's my turn to spoil you, care for you and love you, happy birthday!";
        lg[3] = "Happy birthday, husband! Thank you for treasuring me all these years; may your work go smoothly and your health stay good, and may our days get sweeter and brighter!";
        lg[4] = "Darling, it's your birthday again; may every day be as happy as today, and whatever storms come, I will always be by your side, happy birthday!";
        lg[5] = "After all these years as husband and wife I still want to spend every birthday of yours with you; may you stay young, stay loved and always laugh like a carefree child, happy birthday!";
        lg[6] = "On your birthday I send you a smile of 30 degrees, youth of 100 degrees and wishes of 120 degrees; may you be happy every day, safe every year, and have many more days like this one!";
        // The blank after the final full stop is part of the string. It counts towards the length
        // and matters in an exact comparison, so trim the text first if either is important.
        lg[7] = "I'll send you a rose, I'll send you a big peach blossom, I'll send you a bowl of bean curd flowers, I want you to smile all day long. ";
        lg[8] = "My lady wife, today is your birthday: from today all the housework is mine, the wallet is yours and all the treats are yours too, all you have to do is look lovely every day, happy birthday!";
        lg[9] = "On your birthday I want to tell you in earnest: marrying you was the best decision of my life; may we love each other all our lives and grow old hand in hand!";
        lg[10] = "Happy birthday, dear husband! You are my support and my pride; may your smile always be as bright as today, and may the world treat you gently and keep you safe and happy.";
        lg[11] = "Today is your birthday; may the years be kind to you and time be true to our love; I will hold your hand through every spring, summer, autumn and winter of the life ahead, happy birthday!";
        lg[12] = "On every birthday since our wedding I've wanted to be the first to wish you well: thank you for coming into this world, and for choosing me out of all its people, happy birthday!";
        lg[13] = "Husband, today you're the boss! I'll cook whatever you want, and tonight I'll wash all the dishes, happy birthday!";
        lg[14] = "Darling, I haven't got you a grand present for your birthday, only a heart full of you; may you be healthy and safe, carefree and happy every day!";
        lg[15] = "Wife, it's your birthday again; may you have fewer wrinkles, more smiles and fewer worries, while my love for you grows a little more every day, happy birthday!";
        lg[16] = "Today is your birthday, and I secretly wrote a little message on your cake: I love only you in this life, and in the next, and in the one after that, happy birthday!";
        lg[17] = "A year older, and you're still as good-looking as ever to me; may every day ahead treat you gently, I'll keep holding your hand and never let go, all the way to old age!";
        lg[18] = "When husband and wife are of one heart they can cut through metal; on your birthday, may our little home grow ever warmer, may you stay healthy and happy, and may our days be safe and sweet, happy birthday!";
        lg[19] = "Darling, may the birthday wishes you get today outnumber the cream on the cake, may your joy shine brighter than the birthday candles, and may you always be smiling, happy birthday!";
        lg[20] = "Today is your birthday, and I want to wrap up all my good luck of the whole year and give it to you: may all you ask for come true, every road be smooth, everyone you love be near and every longing be answered!";
        lg[21] = "Another year has gone by; thank you for staying by my side through everything, may your eyes always smile, and may we walk hand in hand, slowly, through this ordinary and happy life.";
        lg[22] = "Happy birthday, husband! You've worked so hard these years of marriage, thank you for holding this family up; from now on let's work together and turn our ordinary days into a poem!";
        lg[23] = "On this special day I want to whisper happy birthday to you; may your life be as sweet as honey, and may our love grow richer with age like fine wine.";
        lg[24] = "Darling, today is your birthday; however fat or old you get, to me you will always be the most handsome and the best-looking in the whole world, happy birthday!";
        lg[25] = "In all our years as husband and wife I have never once forgotten your birthday, and this year is no different; may your blessings be as deep as the sea and your life as long as the mountains, stay young and love me for ever!";
        // The tone changes sharply here, from tender to swearing and a threat. Since the table
        // carries no rating or mood, a caller that wants only gentle wishes has to leave out index
        // 26 itself.
        lg[26] = "I'm in a good mood today, so happy birthday, you bastard; and if you damn well ever forget my birthday, or dare to fool around out there, you're dead!";
        lg[27] = "Darling, your birthday is here, and I'm giving you all the tenderness I've saved up this year; may every day at my side be happy and safe, happy birthday!";
        lg[28] = "When the shooting stars cross the flowing colors, when the candle fire overflows with joy, when the cake shares the sweetness, at the node of your life, I pray that the seasons stay young, the years stay eternal, the sweat stays laughter, and the life stays calm. Happy birthday!";
        // Each call yields a separate array, though the string literals in it are the same objects
        // every time. That sharing is harmless because strings cannot be changed; only the slots
        // can, and those belong to the array just handed over.
        xxoutLg = lg;
    }

    /// <summary>Causes of death, each read after "because of".</summary>
    public static void InitBingNameLg(out string[] xxoutLg)
    {
        // Indexes run from 0 to 50. The position is the only identity a cause has, so reordering
        // the lines, for example to group the accidents together, would give another meaning to
        // any index already kept elsewhere.
        var lg = new string[51];
        // A fragment, not a sentence: after "because of" it gives "because of old age and
        // infirmity". No entry in this table ends in a full stop, so the surrounding sentence has
        // to supply its own ending.
        lg[0] = "old age and infirmity";
        lg[1] = "difficult childbirth";
        // From here on the entries start with a capital, unlike the first two. The strings are
        // stored exactly as written, so joining this one after "because of" gives "because of
        // Drowning" unless the caller changes the case.
        lg[2] = "Drowning";
        lg[3] = "Heart attack";
        lg[4] = "Fire";
        lg[5] = "Stroke";
        lg[6] = "A fall";
        lg[7] = "Car accident";
        lg[8] = "Earthquake";
        lg[9] = "Tsunami";
        lg[10] = "Gas cylinder explosion";
        lg[11] = "Landslide";
        lg[12] = "Flood";
        lg[13] = "Falling into a cesspit";
        lg[14] = "A fight";
        lg[15] = "Beaten up for stealing";
        lg[16] = "Choking on food";
        lg[17] = "Choking on water";
        lg[18] = "Too long online";
        lg[19] = "Falling in while fishing";
        lg[20] = "Caught cheating at cards";
        lg[21] = "Getting angry at a game";
        lg[22] = "Famine";
        lg[23] = "Eating too much";
        lg[24] = "Depression";
        lg[25] = "Holding in pee";
        // Much longer than one-word causes such as "Fire" at index 4, so space measured for the
        // short entries will not hold this one. It is a good case for checking how the finished
        // sentence wraps.
        lg[26] = "A vulture carrying a tortoise took your bald head for a stone and dropped the tortoise right on it";
        lg[27] = "Slipping on orange peel, breaking a leg and an infected wound";
        lg[28] = "Running a red light into a car";
        lg[29] = "Falling into a gorge while climbing";
        lg[30] = "Falling out of a tree";
        lg[31] = "Eating a poisonous mushroom";
        lg[32] = "Bitten by a cobra";
        lg[33] = "A meteorite from the sky";
        lg[34] = "Staying up late watching short videos";
        lg[35] = "Getting angry at a client's unreasonable demands";
        lg[36] = "Carbon monoxide poisoning";
        lg[37] = "Slipping in the bath, passing out and drowning";
        lg[38] = "Electrocuted using a phone in the bath";
        lg[39] = "Playing with fire";
        lg[40] = "Falling asleep while cooking, leaving the fire on and setting the house ablaze";
        lg[41] = "A rear-end crash";
        lg[42] = "Players pushing for updates every day";
        lg[43] = "Depression from going bald";
        lg[44] = "Getting angry at knocking out a front tooth";
        lg[45] = "Getting angry when a partner deleted the game save";
        lg[46] = "Getting angry at too many game bugs";
        lg[47] = "A banned game account";
        lg[48] = "The heart stopping from getting too excited at a game";
        lg[49] = "Attacked by a swarm of bees on an outing";
        lg[50] = "Lightning struck me at the top of a mountain";
        xxoutLg = lg;
    }

    /// <summary>What an unmarried grown child says about being urged to marry.</summary>
    public static void InitCuiHunDesLg(out string[] xxoutLg)
    {
        // Fifteen slots, 0 to 14, which makes this the smallest table of the three. With an even
        // draw each line would come up about once in 15 times, so repeats show sooner here than
        // among the 51 causes.
        var lg = new string[15];
        // The three dots are ordinary characters in the text, as at index 1, and do not mean that
        // it was cut off. The lines are first-person remarks or general sayings, and they name no
        // particular relative or speaker to be filled in.
        lg[0] = "The trouble with adults is that they are either on the road to marriage or on the road to being rushed into marriage...";
        lg[1] = "Every time I go home for the New Year, what I dread most is the aunties taking turns to ask after me...";
        lg[2] = "I only graduated a little while ago, and my parents already push me to marry every day.";
        lg[3] = "Can I just have a quiet New Year? Stop pushing me to get married!";
        lg[4] = "What's wrong with being single? When I've eaten, the whole family is fed.";
        lg[5] = "All my friends are married, and I'm the only one left on my own.";
        lg[6] = "This is the tenth blind date my mum has set up for me this month, help.";
        lg[7] = "Fate hasn't come yet, and no amount of pushing me to marry will hurry it.";
        lg[8] = "I'm still a baby, why should I get married";
        lg[9] = "Every weekend my family pushes me to marry, I hardly dare go home.";
        lg[10] = "My relatives' pushing me to marry is more punctual than my morning alarm.";
        lg[11] = "It's not that I don't want to marry, the right person just hasn't shown up yet.";
        // Spoken directly to the person doing the pushing, where most of the other lines talk
        // about the family or about marriage in general. It reads best where that person is the
        // listener.
        lg[12] = "If you keep pushing me to marry every day, I'll block you!";
        lg[13] = "Everyone says marriage is the great event of life, but I haven't even figured out my own life yet, so how could I look after someone else? My parents' nagging to marry rings in my ears every day, and I'm so tired.";
        // Index 14 closes the table. To add a remark, continue at 15 and raise the length to 16 in
        // the same edit, which leaves the existing indexes as they are.
        lg[14] = "They say marriage is a grave, I do not want to step into this grave now, but many people are pushing me behind the scenes, wanting me to walk into this grave, the real is too terrible";
        xxoutLg = lg;
    }
}
