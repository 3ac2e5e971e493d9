/*
 * Builds two separate tables of spoken lines, one for saying yes to a declaration of love and one
 * for turning it down. Each method allocates a fresh array, fills its slots from zero upwards with
 * fixed sentences, and hands the array over through the out parameter as its last step. The
 * methods share no data, so they can be called in either order and as often as needed. Which
 * answer a person gives is not decided here: the caller picks the table, then an index within it.
 */
namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Answers that accept a declaration of love.</summary>
    public static void InitAcceptBiaobaiLg(out string[] xxoutLg)
    {
        // The length must be the highest index plus one: 55 slots take indexes 0 to 54, and each
        // is filled below. A slot without a line would stay null and reach the caller as a null
        // text, while a write to lg[55] would throw IndexOutOfRangeException before the table is
        // handed over. Change the size and the entries together.
        var lg = new string[55];
        lg[0] = "I hope you also have a good like me, not just a general and casual like, but a like that wants to live with me seriously";
        lg[1] = "From now on I will share all your joys and sorrows, you never have to carry everything alone again";
        lg[2] = "Till the mountains crumble and the rivers run dry, till thunder rolls in winter and snow falls in summer, till heaven and earth are one, only then would I leave you: that is my answer";
        lg[3] = "Holding your hand, I want to grow old with you, slowly, through all the quiet days to come";
        lg[4] = "You are the most beautiful sight I have ever seen, and I want to watch every sunrise and sunset of the rest of my life with you";
        // A yes may come with terms attached, as here and at 25, 37 and 45. The terms are only
        // wording: the array holds plain strings, so nothing tells the caller that this answer
        // differs in kind from an unconditional one such as 40.
        lg[5] = "All right, but it's agreed: from now on you make my breakfast every day, and no wriggling out of it!";
        lg[6] = "The truth is I've secretly liked you for a long, long time, I just never had the courage to say it first";
        lg[7] = "I wished for one true heart that would stay until our hair turned white, and after all this searching, it turns out to be you";
        lg[8] = "Roses are red, violets are blue, sugar is sweet, so are you";
        lg[9] = "Spring flowers, summer breezes, the autumn moon and winter snow, none of them is worth one smile of yours";
        lg[10] = "As many stars as there are in the sky, that is how much I like you, not one star less, and not for one day less";
        lg[11] = "Since you confessed so sincerely, I will graciously say yes!";
        lg[12] = "Since I met you there has been nobody else in my eyes, so yes, of course yes";
        lg[13] = "The moon is lovely tonight, the wind is gentle, and it so happens that I like you too, and have for a long time";
        lg[14] = "If love is meant to last, it need not be every morning and every night, but I still want to see you every day";
        // One of the longest answers, a single sentence without a line break in it, whereas index
        // 40 has just 34 characters. Whatever shows these texts has to cope with both, so check
        // the layout against this entry when a longer one is added.
        lg[15] = "I want to be your spring, summer, autumn and winter, to watch the flowers bloom and fall and the clouds gather and part with you, to hold your hand every morning and every evening, all the way to the day our hair turns white";
        lg[16] = "At last you've said it, I waited so long for those words that the flowers wilted, of course I say yes!";
        lg[17] = "From now on my heart has room for you alone, and no one else will ever fit in it";
        lg[18] = "I only hoped your heart was like mine, so that my longing would not be in vain, and since you feel the same, I say yes";
        // The word "handsome" ties this answer to the person being spoken to, while most of its
        // neighbours would suit anyone. The table has no marker for that, so the text itself is
        // the only place where it can be seen.
        lg[19] = "Well, since you're so handsome and so sincere, I'll reluctantly say yes";
        lg[20] = "I want to share lots and lots of meals with you, walk lots and lots of roads with you and see lots and lots of places with you";
        lg[21] = "You are the small happiness of my life, and the greatest luck I have ever had";
        lg[22] = "Yes, whether there is wind or rain ahead, a smooth road or thorns, I will walk it with you";
        lg[23] = "Meeting you in this sea of people used up all my luck, how could I ever say no";
        lg[24] = "Once you have seen the ocean, no other water will do, and no cloud compares with the clouds of Mount Wu: apart from you, I want nobody";
        lg[25] = "I'll say yes, but you have to promise that all the snacks and milk tea in the house are mine alone!";
        lg[26] = "You are like a ray of sunshine in deep winter, you warmed a heart that had been cold for so long";
        lg[27] = "My eyes are full of stars and seas, and you are the brightest of them, the one that makes my heart race";
        lg[28] = "From today on I'm taken, so please look after me and be patient with me";
        lg[29] = "One life, one pair: I only want to be with you and live this life well together";
        lg[30] = "I've waited so long to hear you say that";
        lg[31] = "May I be the star and you the moon, shining on each other every night; from now on, let's be together";
        lg[32] = "I like you like a wind that travelled eight thousand miles, asking neither when to return nor where it came from, only to meet you";
        lg[33] = "Actually I've secretly liked you for ages too Today you finally said it";
        lg[34] = "In all the world's bustle and its wide rivers and mountains, nothing is you and everything is you, so I can only be yours";
        lg[35] = "The wind is so sweet today, probably because you finally said you like me, and I like you too";
        lg[36] = "May we have years worth looking back on, and grow old together with deep love; I want to walk this life with you";
        lg[37] = "From now on you earn the money and I stay pretty, that's settled, deal!";
        lg[38] = "Pick the flower while it blooms, don't wait until only bare branches are left, so I've decided to say yes";
        lg[39] = "God loves the world, but I love only you";
        lg[40] = "I like you too, let's be together!";
        lg[41] = "You are the one I want to spend my life with, and I want to hold your hand to the very end";
        lg[42] = "From now on your name is carved on my heart, no one can rub it out and no one can take its place";
        lg[43] = "For the rest of my life, the wind and snow are you, the plain days are you, the lean years are you and the good years are you too";
        lg[44] = "I want to see the spring cherry blossom, the summer fireflies, the autumn maple leaves and the first winter snow with you, year after year";
        lg[45] = "I'll say yes, but first you have to beat my bad-tempered cat, and my mum has to agree";
        lg[46] = "From the first moment I saw you, I knew this day would come for us";
        lg[47] = "One meeting of the golden wind and the jade dew outshines countless ones in the world; meeting you is my greatest blessing";
        lg[48] = "However good others are, they are not you, and however bad you are, I still like you; you're the one for me in this life";
        lg[49] = "I'm handing you the rest of my life, so treasure it well and don't you dare lose it";
        lg[50] = "You are my today and all my tomorrows, and the one I want to grow old with";
        lg[51] = "I want to become a star in the night sky, always watching over you and lighting your way home";
        lg[52] = "What is love, that it makes people promise to live and die together? I will live and die at your side";
        lg[53] = "Wherever you are is the faraway place I most want to go, so let me go and see the world with you";
        // The last slot, index 54. A new answer is best appended after it, with the length raised
        // to 56: inserting one in the middle moves each later text up by one, so an index kept
        // from before would then stand for a different sentence.
        lg[54] = "Falling in love with you is my greatest happiness in this life, thinking about you is my sweetest pain, being with you is my pride, without you I am like a ship that has lost its course";
        // The caller receives this very array, not a copy, and the method keeps no reference to
        // it. Replacing an entry afterwards therefore changes only that caller's table; the next
        // call builds its own. Assigning at the end also means the caller's variable is not
        // touched until the table is complete.
        xxoutLg = lg;
    }

    /// <summary>Answers that refuse a declaration of love.</summary>
    public static void InitRefuseBiaobaiLg(out string[] xxoutLg)
    {
        // This table is shorter than the accepting one, with indexes 0 to 48. An index drawn for
        // the other table cannot be reused here: 52 is a valid acceptance but lies outside this
        // array. Take the range from the Length of the array actually in use.
        var lg = new string[49];
        lg[0] = "Thank you for respecting me, thank you for favoring me";
        lg[1] = "Sorry, right now I only want to study hard, I'm not thinking about that for now";
        // A refusal can be phrased as a condition that is not expected to come true. Index 24
        // rests on the same condition in other words, so with an even draw over the 49 slots this
        // idea would turn up in 2 of 49 cases, not 1.
        lg[2] = "The day the Chinese national football team wins the World Cup, I'll agree to be your partner";
        lg[3] = "I get how you feel, but we're really not right for each other";
        lg[4] = "You're a good person, but I think we're only meant to be friends";
        lg[5] = "Let's stay friends, that kind of relationship lasts longer";
        // Index 39 opens with the same four words, "You deserve someone better", and other
        // openings recur too, such as "You're a good person" at 4 and 26. Tell entries apart by
        // index or by the whole text, not by how they begin.
        lg[6] = "You deserve someone better, it's just a pity that someone isn't me";
        lg[7] = "Go home and look in the mirror first, then come and talk to me about confessions";
        lg[8] = "Are your savings even the small change of mine?";
        // This wording assumes that a boy made the declaration. Like the other entries it is
        // stored without any such label, so a rule about who may receive it would have to live
        // with the code that chooses the index.
        lg[9] = "My mum says boys without a house or a car are out of the question";
        lg[10] = "What? You're kidding me!";
        lg[11] = "Sorry, the truth is there's already someone I like";
        lg[12] = "Sorry, I don't want a relationship for now, I just want to be on my own";
        lg[13] = "Between us lies a distance as wide as the whole Milky Way";
        lg[14] = "You're great, but my heart just doesn't flutter for you";
        lg[15] = "Come back and talk to me about it when you've grown to one metre eighty";
        lg[16] = "Maybe in the next life, my schedule for this one is fully booked";
        lg[17] = "I think being friends suits us best, don't you?";
        lg[18] = "Go and lose some weight first, come back when you're ten kilos lighter";
        lg[19] = "Not unless the sun rises in the west, no way";
        lg[20] = "Thank you for liking me, but I can't give you what you want";
        lg[21] = "I'm still young, my parents won't let me date before university";
        lg[22] = "You can't even support yourself, how would you support me?";
        lg[23] = "There are flowers everywhere under heaven, why pine for this one";
        lg[24] = "Ask again when our football team wins the World Cup!";
        lg[25] = "The right person is still waiting for you not far ahead";
        lg[26] = "You're a good person, it's me who doesn't deserve someone so good";
        lg[27] = "Sorry, I've only ever seen you as a mate";
        lg[28] = "Studies come first, let's talk about feelings some other time";
        lg[29] = "Can you go a year without playing games? If not, let's not talk about this again";
        lg[30] = "Our personalities don't match, being together would wear us both out";
        // Nothing in these words says no; only its place in this table makes the line a refusal.
        // Code that needs to know the outcome must remember which table it used, because the text
        // alone does not reveal it.
        lg[31] = "You're really cute";
        lg[32] = "You don't tick a single box of my type, sorry";
        lg[33] = "Come back when you're more obedient than my dog";
        lg[34] = "Feelings can't be forced, I hope you can understand";
        lg[35] = "I'll pretend I didn't hear what you just said";
        lg[36] = "Pay back the five hundred you owe me first, then we'll talk";
        lg[37] = "The door of my heart is already shut, please go back";
        lg[38] = "Sorry, all I feel for you is friendship";
        lg[39] = "You deserve someone better, don't waste your time on me";
        lg[40] = "Not unless you can pick the moon and the stars out of the sky for me";
        lg[41] = "We can never be together, you'd better give up";
        lg[42] = "You're so outstanding, you're sure to find someone better than me";
        lg[43] = "I'm not ready to start a new relationship yet";
        lg[44] = "We've known each other too short a time, let's get to know each other better first";
        lg[45] = "You have even less hair than my dad, no, no, no";
        lg[46] = "If you get into a top university, I'll think about it";
        lg[47] = "Stop joking, there's no chance for us at all";
        // Final punctuation belongs to the entry: some end in an exclamation or question mark, the
        // rest in nothing, and none in a full stop. Code that appended a mark of its own would
        // double it on entries such as 8, 10 and 24.
        lg[48] = "Two sleeves of clean wind how dare to miss a beautiful woman";
        xxoutLg = lg;
    }
}
