/*
 * Fills slots 1523 to 1580 of the caller's string array with English wording, from long charity
 * stories down to short button labels. The single method only assigns literals: it reads nothing,
 * returns nothing and sets each slot once, so running it again gives the same result. The array
 * has to be allocated beforehand with room for index 1580, that is 1581 entries or more. What ties
 * the lines together is their numbering, since charity names and stories are matched by distance,
 * and the {0} and {1} marks, which must be filled before the text is shown.
 */
namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Common texts 1523 to 1580: charity projects and their stories, notes, adverts, mini games, custody, research.</summary>
    private static void CommonLg1523(string[] lg)
    {
        // charity projects; stories at +9
        lg[1523] = "Empty nest elderly rescue action";
        // Nine names at 1523 to 1531 are followed by nine stories at 1532 to 1540 in the same
        // order: 1524 + 9 = 1533, the story of the left-behind children. A tenth project cannot
        // simply be put at the end of the names, as 1532 is already a story and the step of 9
        // would no longer hold.
        lg[1524] = "Left-behind children care plan";
        lg[1525] = "Mountain schooling aid action";
        lg[1526] = "Poor mothers health project";
        lg[1527] = "Stray animal rescue plan";
        lg[1528] = "Village drinking water project";
        lg[1529] = "Medical aid for seriously ill children";
        lg[1530] = "Bright sight restoration action";
        lg[1531] = "Disaster area rebuilding aid plan";
        // The closing paragraph of each story repeats the project name in quotes, letter for
        // letter as in the name list. The name is typed in, not filled in, so a renamed project
        // must be changed in both slots, here 1523 and 1532.
        lg[1532] = "In a quiet housing estate on the edge of town lives an old woman of eighty-two. Her husband died ten years ago, and her only son works in a big city a thousand miles away; he can come home only once a year.\nHer legs are weak, and every time she goes downstairs to buy vegetables she has to stop and rest several times, holding on to the railing. Last winter the heating broke down, and she got through a whole week wrapped in two quilts, yet she would not phone her son for fear of disturbing his work. The neighbours say they often see her sitting alone at the window, staring at the crossing below, for a whole afternoon at a time.\nThere are many old people like her, living in empty nests. They do not lack a meal; what they lack is someone to ask how they are feeling today, someone to lend an arm when they are ill, and someone to share a reunion dinner with them at the festivals.\nThe 'Empty nest elderly rescue action' will send volunteers to visit old people at home regularly, to clean for them, buy their daily necessities and check the safety of their water and electricity, and it will fit emergency call buttons for those who can hardly move. Every gift you make brings one old person a little more warmth and a little less loneliness in the evening of life.";
        // A single \n parts the paragraphs, with none at the start or end of the text. Three of
        // them make four paragraphs here, and the other stories keep to the same count, except the
        // one at 1539.
        lg[1533] = "Ten-year-old Xiaoyu lives in a village deep in the mountains. When she was three, her mum and dad went to work in a factory in the south, and since then she has lived with her ageing grandparents, the three of them depending on one another.\nEvery morning at five Xiaoyu gets up to feed the chickens and cook, then walks more than an hour along the mountain path to school. After school she helps her grandmother in the fields, and at night she does her homework under a dim lamp. The days she longs for most are the Spring Festival, because only then do her parents come home. Yet each time they part she hides behind the door and cries quietly, so that they will not see.\nHer teacher says Xiaoyu's marks are very good, but she talks less and less. In one of her essays she wrote: 'My wish is to have a telephone, so that I can hear my mum's voice every night.'\nThe 'Left-behind children care plan' will set up family chat rooms in village schools, where children can make regular video calls to their parents far away; it will also recruit volunteers for after-school tutoring and emotional support, and send the children books, stationery and winter clothes. Your kindness lets these children know that they are not alone.";
        // Speech inside the stories stands in single quotes, which need no escape in a C# string.
        // A double quote would end the literal unless written with a backslash.
        lg[1534] = "Aming is fourteen this year and the best pupil in his village. His dream is to get into the key high school in the county town and one day become a doctor.\nBut this summer his father, the only breadwinner of the family, injured his back on a building site and can never do heavy work again. His mother has been weak and ill for years, and he has a little sister at primary school. Looking at the empty rice jar and the growing pile of medical bills, Aming quietly put away his schoolbooks and said to his mother: 'Mum, I'll stop school and go out to work, so that my sister can keep studying.'\nOn the first day of term his form teacher crossed the mountains to find Aming's home. What the teacher saw was a thin little figure crouching on the ridge of a field, cutting grass for the pigs, with a pair of red eyes.\nIn the remote mountains there are many children like Aming who are forced out of the classroom for want of a few hundred yuan of fees and living costs. The 'Mountain schooling aid action' will give fees and living grants to poor pupils who do well, repair old school buildings, and equip mountain schools with libraries and multimedia classrooms. Knowledge changes fate: your help may change the whole life of a child.";
        // The stories hold no braces and so have no marks to fill. A literal brace added to one
        // would make string.Format throw if the text were ever passed through it.
        lg[1535] = "Sister Li is forty-three this year and the mother of three children. Her husband left to find work years ago and has not been heard from since; she farms a few poor fields on her own to feed her children and keep them at school.\nSix months ago she began to feel a dull pain in her belly, but to save money she bore it and only bought some painkillers at the small village clinic. Then one day she fainted in the field and the villagers took her to the county hospital, where she learned that she was seriously ill and needed an operation as soon as possible. The doctor said that had she been examined earlier, things would have been far better.\nFor this family the cost of the operation is an astronomical figure. Her eldest daughter cried and said she would leave school to work, but Sister Li held her hand and said: 'Your mum never went to school in her life. You must keep studying.'\nIn poor areas many mothers give everything they have to their families, yet can never bring themselves to spend money on seeing a doctor. The 'Poor mothers health project' will offer free health checks to poor women in the countryside so that illness is found early, and medical aid to the mothers who fall ill. To protect a mother's health is to protect the hope of a whole family.";
        lg[1536] = "On a night of heavy rain, in a back alley of the city, a skinny little dog lay curled up beside a rubbish bin, soaked through and shaking, one hind leg injured. People hurried past, and hardly anyone stopped.\nIt once had a home too. When its owners moved away, they left it behind in the old estate. Every day it waited at the door of the block for that familiar figure to come back, until the guard chased it away and its life on the streets began. It learned to find food in rubbish heaps, to dodge cars and the people who drove it off, but it never learned to stop trusting people.\nLater a volunteer carried it to a rescue centre. Bathed and bandaged, it ate its fill for the first time and gently licked the volunteer's hand.\nEvery year a great many pets are abandoned to hunger, disease and cold on the streets. The 'Stray animal rescue plan' will fund the building and running of rescue centres, give stray animals medical care, neutering and vaccination, and help them find new families. Please remember: adopt, don't buy; companionship is for life.";
        lg[1537] = "In a dry little village in the north-west, water is more precious than oil. The only source is a small river five kilometres away, and in the dry season it turns into muddy soup.\nEvery day before dawn, twelve-year-old Xiaoyan sets out with two buckets on a pole and walks more than an hour along the mountain path to fetch water; when she comes back her shoulders are rubbed red. The water must settle for half a day before it can be used for cooking and drinking. The water the family washes their faces in is kept to wash their feet, and that is kept to water the vegetables. The old people say their greatest wish is to turn on a tap and drink a mouthful of clean water.\nFrom drinking dirty water for years, many villagers suffer from stomach and other illnesses, and children often miss school to fetch water.\nThe 'Village drinking water project' will dig wells, build water cellars and purifiers in dry areas, and lay pipes that bring clean water into every home. One well can change the fate of a village. Your gift will spare many children the long walk for a bucket of water.";
        lg[1538] = "Five-year-old Duoduo is a little girl who loves to laugh. Her favourite thing is drawing, and in every picture there are her dad, her mum and a house covered in flowers.\nLast winter Duoduo kept having fevers, and bruises appeared on her body for no reason. Her parents took her from one hospital to another, and the diagnosis they finally received chilled them to the bone: Duoduo has acute leukaemia and needs long chemotherapy, and perhaps a bone marrow transplant after that.\nTo pay for her treatment her parents sold their house in their home town and borrowed from every relative and friend they had. Her dad stays with her in the hospital by day and delivers takeaways by night, sleeping only three or four hours. In the ward Duoduo wears a mask and her hair has been shaved off, yet she still comforts her mother: 'Don't cry, Mum. When I'm better, we'll go home.'\nEvery year serious illness steals the health of many children, and the high cost of treatment often drives an ordinary family to despair. The 'Medical aid for seriously ill children' project will pay medical costs for children of poor families who suffer from leukaemia, congenital heart disease and other grave illnesses, and give their families counselling and practical help. Please lend a hand, so that every child has the chance to grow up and finish drawing that house covered in flowers.";
        // The longest story, with five \n marks and so six paragraphs where the others have four.
        // It is the one to try when the size or scrolling of a story view is changed.
        lg[1539] = "Old Zhang is sixty-eight, a retired village teacher who taught at the mountain primary school for forty full years. Five years ago he noticed that the world in front of him was growing blurred, as if seen through frosted glass. At first he thought his eyes were simply getting old, and he bought one pair of reading glasses after another, but none of them helped at all.\nLittle by little he could no longer read the cards his pupils sent him, nor the newspaper he loved, and later he had to feel his way along the walls to walk, and fell over the doorstep several times. Not wanting to trouble his family, he often sat alone in the yard listening to the radio, without saying a word.\nHis wife saw it all and her heart ached; more than once she wiped away tears behind his back. The village children often came to visit their old headmaster, read him stories from their schoolbooks and told him the news from school, but he could never again stand at the front of the class with a piece of chalk and teach them to write, stroke by stroke, as he used to.\nOnly when a free medical team came to the village did Old Zhang learn that he had cataracts, and that a small operation could give him back his sight. But for a family living on a tiny pension, the operation and the journeys to the city were no small expense, and many other old people in the village, just like him, did not even know that their illness could be cured.\nAt the moment the bandages came off after the operation, Old Zhang saw his wife's grey hair clearly, and the old locust tree outside the window that he had planted with his own hands, and the tears ran down his face. He said: 'All my life I taught children to read, and I never thought that in my old age I would see this world clearly again.'\nThe 'Bright sight restoration action' will send eye teams deep into remote areas to hold free clinics and screenings, give free sight-restoring operations to poor cataract patients, and offer training and daily-living aids to the visually impaired. A little of your kindness can light up a whole world for them.";
        lg[1540] = "A sudden earthquake turned a peaceful little town into ruins in a few dozen seconds. Houses collapsed, roads split apart, and many families lost their loved ones as well as the homes they lived on.\nOn the third day after the quake, rescuers pulled an eight-year-old boy out of the rubble. His parents had died in the earthquake, and when he was rescued he was still clutching a family photo. In the temporary camp, hundreds upon hundreds of survivors crowded into tents, enduring the blazing sun by day and the cold wind by night, and the children could only attend lessons in classrooms set up in tents.\nWhen the disaster had passed, the survivors faced an even longer road of rebuilding: houses had to be built again, schools and hospitals had to start working again, children and old people who had lost their families needed someone to care for them, and broken hearts needed time to heal.\nThe 'Disaster area rebuilding aid plan' will provide emergency supplies to the stricken areas, build safe, earthquake-resistant homes, schools and clinics, and give orphans and lonely old people long-term support and counselling. When one place is in trouble, help comes from every side: let us join hands to help them rebuild their homes and light the hope of life once more.";

        // ability list, language switch, other games
        lg[1541] = "No ability data yet! \n~Go to the 'School' and learn new abilities~";
        lg[1542] = "(The higher the ability level, the better the performance in related jobs and competitions)";
        lg[1543] = "Language settings";
        lg[1544] = "Switch language";
        // {0} takes the name of the chosen language. The second line tells the player that the
        // choice only shows after a restart, which is what the label in the next slot offers to do
        // at once.
        lg[1545] = "Have you decided to choose '{0}' game language? \n(restart the game to take effect)";
        lg[1546] = "Restart immediately";
        lg[1547] = "Click to see other games from the developer";

        // advert messages
        lg[1548] = "Ad loaded successfully";
        // The advert messages cover three states: loaded, still loading and failed. Only the last
        // two ask the player to try again.
        lg[1549] = "The ad is trying to load, please try again later...";
        // The same words as 1548 in a slot of their own. A change to one does not reach the other,
        // so both need editing if the message is to stay alike.
        lg[1550] = "Ad loaded successfully";
        lg[1551] = "Ad loading failed, please try again";

        // mini games: find the different word; the knight's walk
        lg[1552] = "Just find the one word that is different in the time limit!";
        // The time limit is mentioned without a figure, so the text stays true when the limit is
        // changed.
        lg[1553] = "I'm ready to start";
        // The colour tags are rich text and must stay in pairs around the words they colour; a
        // text control that does not read them would print them. A knight's move goes two cells
        // one way and one cell across, so from column 1, row 1 it can reach column 2, row 3 or
        // column 3, row 2.
        lg[1554] = "Start from the starting cell and follow the chess rule of the <color=red>'knight's move'</color> \nto walk through every empty cell!";
        // This adds a second condition to the walk: filling the board is not enough if the last
        // move ends on another cell, so the exit has to be kept for the end.
        lg[1555] = "The last step must stop on the <color=red>exit</color> cell to succeed!";
        // The tip describes an undo of one step, made by clicking the cell the player stands on
        // and not an earlier one.
        lg[1556] = "(Tip: Click on the current grid again to go back to the previous step ~)";

        // custody
        lg[1557] = "Crying";
        // Five short labels for what a player can do in custody run from 1557 to 1561, and the
        // heading of the rules follows directly at 1562.
        lg[1558] = "Escape";
        lg[1559] = "Beg for mercy";
        lg[1560] = "Feign illness";
        lg[1561] = "Behave well";
        lg[1562] = "Custody rules";
        // The rule numbers are typed into the texts, and rule n is at 1562 + n, so rule 2 is at
        // 1564. A rule put in between means new numbers in the texts as well as new slots.
        lg[1563] = "1. Only one escape attempt a day; a failure extends the time in custody";
        // This explains the effect of the 'Behave well' label at 1561. The guard's name is part of
        // the text and is not filled in.
        lg[1564] = "2. When you behave well, the guard vomtel will ask for your time in custody to be shortened";
        lg[1565] = "3. While in custody you cannot work, go to school or take part in any social activity";

        // research institute
        lg[1566] = "Research Institute";
        // The promise of a lasting rise belongs to the three rates listed at 1571 to 1573; a
        // laboratory for another rate needs its own line beside them.
        lg[1567] = "Invest funds to upgrade the laboratories and raise the success rates for good!";
        // {0} is the laboratory's name, while in the next two slots the same mark takes the level
        // and the cost. The slots are formatted one by one, so each gets its own argument.
        lg[1568] = "'{0}'Laboratory";
        lg[1569] = "Laboratory level: Lv.{0}";
        lg[1570] = "Upgrade cost: {0}";
        // The plus and percent signs are part of the text, so {0} must be a plain number already
        // in percent: 5 gives '+5%', while the fraction 0.05 would give '+0.05%'. A negative value
        // would show both signs, as in '+-5%'.
        lg[1571] = "The success rate of 'Escape':+{0}%";
        lg[1572] = "The success rate of 'Pet Transmigration':+{0}%";
        lg[1573] = "The success rate of 'Blind date':+{0}%";
        lg[1574] = "Upgrade laboratory";
        // This has no mark, as there is no next level or price to name once the top is reached.
        lg[1575] = "The laboratory has reached the highest level!";
        // The question asked before money is spent. {0} is the price, and it should be the same
        // figure as the one shown through 1570, or the player agrees to a different sum.
        lg[1576] = "Do you plan to spend '{0}' funds to upgrade this laboratory?";

        // advert-free uses, recommendations
        lg[1577] = "Ad-free refresh ({0}/{1})\nWatching ads will get {1} refresh times";
        // {1} appears twice, as the second number in the brackets and as the number of uses gained
        // from adverts. With 2 and 5 the text reads 'Ad-free refresh (2/5)' and below it 'Watching
        // ads will get 5 refresh times'. Both arguments must be given, since string.Format throws
        // when one is missing.
        lg[1578] = "Ad-free refinement ({0}/{1})\nWatching ads will get {1} refinement times";
        // Built like 1577 with the same two marks in the same order, so one piece of code can
        // format either text and only the slot differs.
        lg[1579] = "(consume one ad-free times)";
        // The amount of one is written out in words. If an action came to cost more than one use,
        // this text would need a mark or new wording.
        lg[1580] = "Good Games";
    }
}
