/*
 * Writes one fixed English string per id into a text table that the caller owns, where the id is
 * the array index. The method allocates nothing, returns nothing and reads no entry, so its whole
 * effect is on the array passed in. Ids rise without a gap and are written once each, in blocks
 * whose order carries meaning: a magnitude, a task or a company is told apart only by its
 * position. Inserting or moving an entry therefore shifts the meaning of the ids after it. Entries
 * with {0} or {1} are composite format strings, to be filled in before they are shown.
 */
namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Common texts 1347 to 1522: number units, clubs and resorts, daily tasks, achievements, listed companies.</summary>
    private static void CommonLg1347(string[] lg)
    {
        // units of large numbers, 10^8 to 10^19, each after a blank
        lg[1347] = " hundred million";
        // The id rises by one per power of ten, so 10^n sits at 1339 + n: 10^9 gives 1348, 10^12
        // gives 1351 and 10^19 gives 1358. The leading blank lets a text follow the digits
        // directly, as in "3" + " billion".
        lg[1348] = " billion";
        lg[1349] = " Ten billion";
        lg[1350] = " hundred billion";
        lg[1351] = " Trillion";
        lg[1352] = " Ten trillion";
        lg[1353] = " hundred trillion";
        lg[1354] = " Quadrillion";
        lg[1355] = " Ten quadrillion";
        lg[1356] = " hundred quadrillion";
        lg[1357] = " Quintillion";
        lg[1358] = " Ten quintillion";

        // clubs of the four vehicle kinds, resorts of the ten islands
        lg[1359] = "Motorcycle Club";
        lg[1360] = "Sports Car Club";
        lg[1361] = "Aircraft Club";
        lg[1362] = "Ship Club";
        // The resorts follow the clubs without a gap: 1359 to 1362 are clubs, 1363 to 1372
        // resorts.
        lg[1363] = "Cayman Islands Resorts";
        lg[1364] = "Maldives Resorts";
        lg[1365] = "Bali Resorts";
        lg[1366] = "Tahiti Resorts";
        lg[1367] = "Santorini Resorts";
        lg[1368] = "Phuket Resorts";
        lg[1369] = "Jeju Island Resorts";
        lg[1370] = "Hawaiian Islands Resorts";
        lg[1371] = "Seychelles Resorts";
        lg[1372] = "Fiji Islands Resorts";

        // Each \n is a real line break inside the string, so this one entry fills three lines.
        lg[1373] = "Working for somebody else? Never! \nBuild your own family business and become a business legend! \n(The business lives as long as the family lives, and falls with it)";
        lg[1374] = "Those who prosper help the whole world! \nFund poverty relief projects to raise the family prestige! \n(The higher the prestige, the more respected the clan members)";
        lg[1375] = "Achievements are cumulative data! \n will not be reset by re-randomizing life";
        lg[1376] = "Receive rewards";
        lg[1377] = "~Tasks refresh every day at 0:00~ \n~Get them done in time~ \n(If they have not refreshed, try restarting the game)";

        // daily-task names; descriptions at +23
        lg[1378] = "Support vomtel";
        // Names run from 1378 to 1400, 23 in all, which is why the distance to a description is
        // 23. Adding a task means adding a name and a description at the same place in both runs,
        // and the distance then grows for all of them.
        lg[1379] = "Sending children to school";
        lg[1380] = "Study";
        lg[1381] = "Work hard";
        lg[1382] = "Blind Date in the Park";
        lg[1383] = "Companionship";
        lg[1384] = "Shopping";
        lg[1385] = "Dating";
        lg[1386] = "Skill learning";
        lg[1387] = "Raise talent";
        lg[1388] = "Buy a house";
        lg[1389] = "Stock trading expert";
        lg[1390] = "Dice";
        lg[1391] = "Meet your friends";
        lg[1392] = "Part-time";
        lg[1393] = "Courses";
        lg[1394] = "Poverty relief";
        lg[1395] = "Family business";
        lg[1396] = "Charity donation";
        lg[1397] = "Research Institute";
        // The name differs from the game its description quotes: 1398 pairs with 1421, 'Spot the
        // difference'.
        lg[1398] = "Sharp eyes";
        lg[1399] = "Knight's move";
        lg[1400] = "Keep pet company";
        // First description, 1378 + 23. Here and up to 1423, {0} is the count: 1388 "Buy a house"
        // pairs with 1411, which with 3 reads "Buy 3 properties".
        lg[1401] = "Accumulated watching ads {0} times";
        lg[1402] = "Send children to school {0} times";
        lg[1403] = "Study at school {0} times";
        lg[1404] = "Work hard {0} times";
        lg[1405] = "Go on a blind date in the park {0} times";
        lg[1406] = "Keep your family company {0} times";
        lg[1407] = "Go shopping with family and friends {0} times";
        lg[1408] = "Go on a date with your partner {0} times";
        lg[1409] = "Learn skills {0} times";
        lg[1410] = "Raise a talent level {0} times";
        lg[1411] = "Buy {0} properties";
        lg[1412] = "Buy or sell stocks {0} times";
        lg[1413] = "Play the dice game {0} times";
        lg[1414] = "Make friends at school {0} times";
        lg[1415] = "Work part-time {0} times";
        lg[1416] = "Attend an attribute improvement class {0} times";
        lg[1417] = "Complete {0} poverty relief projects";
        lg[1418] = "Upgrade the family business {0} times";
        lg[1419] = "Take part in charity projects {0} times";
        lg[1420] = "Upgrade a laboratory of the research institute {0} times";
        lg[1421] = "Complete the 'Spot the difference' mini game {0} times";
        lg[1422] = "Complete the 'Knight's move' mini game {0} times";
        lg[1423] = "Keep your pets company {0} times";

        // achievement names
        lg[1424] = "Support vomtel";
        // Names run from 1424 to 1473, 50 in all, but only 28 descriptions follow, so no single
        // distance links the two runs. Matched by meaning, the first nine names, up to 1432, have
        // theirs at +50.
        lg[1425] = "in name only";
        lg[1426] = "Well educated";
        lg[1427] = "Rich harvest";
        lg[1428] = "Learned and versatile";
        lg[1429] = "High hopes for the children";
        lg[1430] = "Wise parenting";
        lg[1431] = "Disciples everywhere";
        lg[1432] = "Passing the torch";
        lg[1433] = "Smooth operator";
        lg[1434] = "Heaven-sent genius";
        lg[1435] = "Stunning beauty";
        lg[1436] = "Heart of gold";
        lg[1437] = "Strong and healthy";
        lg[1438] = "Famous far and wide";
        lg[1439] = "Always smiling";
        lg[1440] = "Perfect in every way";
        lg[1441] = "Born top student";
        lg[1442] = "Long life";
        // Fifteen skill titles, 1443 to 1457, with no description of their own; the pattern at
        // 1488 takes the skill's name as an argument instead.
        lg[1443] = "Chinese chess master";
        lg[1444] = "Chess grandmaster";
        lg[1445] = "National Go player";
        lg[1446] = "Gomoku expert";
        lg[1447] = "Table tennis champion";
        lg[1448] = "Football superstar";
        lg[1449] = "Basketball high flyer";
        lg[1450] = "Badminton star";
        lg[1451] = "Long-distance runner";
        lg[1452] = "Martial arts master";
        lg[1453] = "Queen of song";
        lg[1454] = "Lord of the dance";
        lg[1455] = "Military strategist";
        lg[1456] = "King of the deep sea anglers";
        lg[1457] = "King of mercenaries";
        // From here to 1463 the matching description is at +31: 1458 pairs with 1489, 1463 with
        // 1494.
        lg[1458] = "Poverty relief pioneer";
        lg[1459] = "Hard to please";
        lg[1460] = "Rising step by step";
        lg[1461] = "Off at a moment's notice";
        lg[1462] = "House of kindness";
        lg[1463] = "Giants and dwarfs";
        lg[1464] = "Cleaning house";
        lg[1465] = "Justice before family";
        lg[1466] = "All alone";
        lg[1467] = "Tomb raider";
        // From here to 1473 the distance is 28: 1468 pairs with 1496, 1473 with 1501.
        lg[1468] = "Blessed by the dice god";
        lg[1469] = "Carp leaps the dragon gate";
        lg[1470] = "Patch and mend";
        lg[1471] = "Learning from the past";
        lg[1472] = "Dinosaurs return";
        lg[1473] = "A true dragon appears";

        // achievement descriptions
        lg[1474] = "Watch {0} ads to support vomtel";
        lg[1475] = "Change your name {0} times";
        lg[1476] = "Graduate from vomtel University with a bachelor's degree {0} times";
        lg[1477] = "Graduate from vomtel University with a master's degree {0} times";
        lg[1478] = "Graduate from vomtel University with a doctorate {0} times";
        lg[1479] = "Raise children to graduate from vomtel University with a bachelor's degree {0} times";
        lg[1480] = "Raise children to graduate from vomtel University with a master's degree {0} times";
        lg[1481] = "Raise children to graduate from vomtel University with a doctorate {0} times";
        lg[1482] = "Inherit the life of one of your children {0} times";
        // Two arguments, name first and count second; string.Format throws a FormatException if
        // given only one. The same holds for 1484 and 1488.
        lg[1483] = "Choose ‘{0}’ life opening {1} times";
        lg[1484] = "Choose innate full ‘{0}’ life opening {1} times";
        // The name is part of the wording here, so {0} is the count again.
        lg[1485] = "Choose innate full attributes life opening {0} times";
        lg[1486] = "Choose the talent ‘Scholastic’ life opening {0} times";
        lg[1487] = "Live to the age of 150 {0} times";
        // With "Chess" and 3 this reads "The ‘Chess’ reaches the highest level 3 times".
        lg[1488] = "The ‘{0}’ reaches the highest level {1} times";
        lg[1489] = "Complete a total of {0} poverty relief projects";
        lg[1490] = "Refresh the job list {0} times";
        lg[1491] = "Get promoted {0} times";
        lg[1492] = "Resign {0} times";
        lg[1493] = "Adopt {0} children";
        // Both heights are plain text, like the age in 1487; formatting fills in only the count,
        // so a changed limit needs a changed string.
        lg[1494] = "Have a clan member taller than 220cm or shorter than 120cm {0} times";
        lg[1495] = "Remove a total of {0} clan members from the family tree";
        lg[1496] = "Win the dice game {0} times in total";
        lg[1497] = "Have a child go from a village school to a world-class school {0} times";
        lg[1498] = "Repair family assets {0} times";
        lg[1499] = "Review an exam {0} times";
        lg[1500] = "Refine a pet into a dinosaur {0} times";
        lg[1501] = "Refine a pet into a dragon {0} times";

        // listed companies of the stock market
        lg[1502] = "Turtle apartment";
        // Twenty companies, 1502 to 1521; counted from 0, company k is at 1502 + k, so 9 gives
        // 1511.
        lg[1503] = "Rabbit express";
        lg[1504] = "Panda foods";
        lg[1505] = "Elephant insurance";
        lg[1506] = "Giraffe airlines";
        lg[1507] = "Monkey network";
        lg[1508] = "Snail logistics";
        lg[1509] = "Tiger energy";
        lg[1510] = "Dolphin travel";
        lg[1511] = "vomtel technology";
        lg[1512] = "Parrot media";
        lg[1513] = "Hedgehog security";
        lg[1514] = "Camel textiles";
        lg[1515] = "Goldfish bank";
        lg[1516] = "Peacock fashion";
        lg[1517] = "Bee agriculture";
        lg[1518] = "Lion steel";
        lg[1519] = "White crane pharmaceuticals";
        lg[1520] = "Fox games";
        lg[1521] = "Yellow ox real estate";
        // Not a company, though it directly follows the last one, so a walk over the companies
        // must stop at 1521. As the highest index written here, it needs an array of at least 1523
        // entries; a shorter one throws an IndexOutOfRangeException.
        lg[1522] = "Closed";
    }
}
