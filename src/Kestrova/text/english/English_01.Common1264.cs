/*
 * Writes the 83 slots 1264 to 1346 of the string array that CommonLg1200 passes in once it has
 * filled the slots up to 1263. There are four groups, each a run of names followed by a run of
 * descriptions, and a description is found by adding the group's distance to the index of the
 * name. The distance differs between groups, and changes inside the aircraft group, so it cannot
 * be carried from one to the next. The method assigns constant strings, reads nothing back and
 * calls nothing, so its lines could run in any order with the same result.
 */
namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Common texts 1264 to 1346: sports cars, ships, fighter aircraft and islands.</summary>
    private static void CommonLg1264(string[] lg)
    {
        // sports cars; descriptions at +11
        lg[1264] = "Ferrari Raphael";
        // Eleven cars take 1264 to 1274, which makes the distance 11: this one is described at
        // 1265 + 11 = 1276. If a name and its description stop being 11 apart, the wrong text
        // appears without any error.
        lg[1265] = "Aurora Flyer GT";
        lg[1266] = "Red Falcon S-9";
        // The engine type in this name is spelled out in words in the description at 1278, as a
        // twelve-cylinder engine. Both slots have to change together.
        lg[1267] = "Silver Shuttle V12";
        lg[1268] = "Thunder K-50";
        lg[1269] = "Nightfall NS-1";
        lg[1270] = "Black Panther Q-77";
        lg[1271] = "Starwake V-7";
        lg[1272] = "Swift Volt ZE-3";
        lg[1273] = "Grey Wolf GT-360";
        // Last car name, described at 1274 + 11 = 1285. Slot 1275 behind it is taken by the first
        // description, so a twelfth car would shift every index after this one.
        lg[1274] = "Golden Wing CY-8";
        // The car's name is repeated in single quotes as plain text, with no link to slot 1264.
        // The same holds for the other car, ship and aircraft descriptions, so a rename always
        // touches two slots.
        lg[1275] = "The 'Ferrari Raphael' is one of the most dazzling pieces in the garage and turns heads wherever it goes.\nHere it is a symbol of the family's wealth and taste, and the star of every Sports Car Club meeting. Do not forget regular servicing after buying it: top-class cars come with top-class repair bills.";
        lg[1276] = "The 'Aurora Flyer GT' is a luxury grand tourer with a long, low body and a cabin lined with leather and real wood.\nWith four seats and a roomy boot, it cruises the motorway with ease or takes the whole family on holiday. It is the perfect union of elegance and speed, as happy in the mountains as in town.";
        // One unbroken paragraph, as are 1279 and 1281; the other eight car descriptions have a
        // single line feed. Code that splits these texts at the break has to accept a text without
        // one.
        lg[1277] = "The 'Red Falcon S-9' is a light mid-engined sports car with a carbon-fibre body, so light that two people can almost push it. Its precise steering and quick handling make it dive through corners like a falcon, and it is one of the most popular cars at every track day.";
        lg[1278] = "The 'Silver Shuttle V12' has a naturally aspirated twelve-cylinder engine whose high, sweet note has fans calling it the singing machine.\nIts silver body gleams in the sunshine. Built in a limited run, each car carries its own number and collectors compete to own one; few are ever driven in the rain.";
        lg[1279] = "The 'Thunder K-50' is a muscle car with a wide body, bulging bonnet and thick exhaust pipes that fill it with a sense of power. Its big engine has enormous torque, it accelerates in a straight line like thunder, and its roar can be heard streets away. Corners are not its strong point.";
        lg[1280] = "The 'Nightfall NS-1' is a limited-edition supercar, only a few ever built, painted deep night-sky blue with scissor doors; parked by the road, it is a sight in itself.\nIts aerodynamic kit adjusts itself to the speed and presses the car firmly onto the road when it goes fast.";
        // A single sentence, the shortest of the car descriptions. It is complete as it stands,
        // and its place at 1270 + 11 is what matters, not its length.
        lg[1281] = "The 'Black Panther Q-77' is a four-wheel-drive performance coupe that grips firmly in rain and snow: a beast in a suit.";
        lg[1282] = "The 'Starwake V-7' is a futuristic concept car whose streamlined body wears a special coating that changes colour with the light, and whose panoramic glass roof shows the whole starry sky above you at night-time.\nWith a smart voice assistant and holographic gauges, driving it feels like piloting a starship.";
        lg[1283] = "The 'Swift Volt ZE-3' is an all-electric sports car that delivers all its torque the instant it moves off, accelerating faster than you can react.\nNearly silent and emission-free, it goes far on one charge: green and fast at once. Its battery charges to eighty per cent in the time of a coffee.";
        lg[1284] = "The 'Grey Wolf GT-360' is a performance car built for rallying; its reinforced chassis and long-travel suspension let it fly over gravel and snow at high speed.\nThe stickers on its body record its victories far and wide, and its co-driver's notes are still taped to the dashboard of every car.";
        // Ends the cars. The next index, 1286, is a ship's name, so stepping one past this
        // description leaves the group and returns a name instead of a description.
        lg[1285] = "The 'Golden Wing CY-8' is a top luxury convertible whose electric soft top opens in seconds, with a golden badge and a hand-stitched interior that speak of status.\nA summer night's drive along the coast with the roof down is many people's most romantic dream, the sea breeze in their hair.";

        // ships; descriptions at +10
        lg[1286] = "MSC Symphony of the Seas";
        // Ten ships take 1286 to 1295, so the distance falls to 10: this one is described at 1287
        // + 10 = 1297. Keeping the cars' 11 would give 1298, the text of the next ship.
        lg[1287] = "Crown of the Stars";
        lg[1288] = "Pearl of the Blue Sea";
        lg[1289] = "Song of the Cloud Sea";
        lg[1290] = "Blue Whale Explorer";
        lg[1291] = "Golden Sea Breeze";
        lg[1292] = "Purple Glow Yacht";
        lg[1293] = "Ocean Watcher";
        lg[1294] = "Coral Song";
        // Last ship name, described at 1295 + 10 = 1305. As with the cars, the descriptions begin
        // at the very next index, here 1296.
        lg[1295] = "Dawn Wavebreaker";
        // Two line feeds split this into three paragraphs. Among the ships only 1303 does the
        // same; the others have one break or none, so the number of lines differs from ship to
        // ship.
        lg[1296] = "The 'MSC Symphony of the Seas' is the flagship of the family fleet; every time it docks, the crowds on shore cheer.\nHere, owning it means the family's wealth has reached a new height, and every voyage becomes a grand party at sea. Invite your relatives and friends along, and the family prestige will rise with the tide.\nWith theatres, water slides and dozens of restaurants on board, it is a floating city, and keeping it afloat is costly.";
        lg[1297] = "The 'Crown of the Stars' is a luxury ocean liner with an open-air observatory and a glass-domed restaurant on its top deck. Sailing the open ocean far from the city lights, passengers can dine while gazing up at the brilliant starry sky.\nThe ship has more than a thousand sea-view cabins, a shopping arcade and a spa, and every year it follows a round-the-world route calling at all the great ports. Many passengers book the same cabin year after year, just to see the stars from its top deck again.";
        lg[1298] = "The 'Pearl of the Blue Sea' is a mid-sized white sightseeing cruiser that sails among the islands near the coast; visitors call it the pearl of the sea. Its wide viewing deck and seafood restaurant suit a short family trip of two or three days, and in the evening the passengers gather on deck to watch the sun go down behind the islands while the children feed the gulls. It is small enough to enter the shallow bays that the great liners cannot reach.";
        // The text explains the name by the clouds that the cliffs seem to rise from. A different
        // name in slot 1289 would leave that explanation without sense, so the sentence has to be
        // rewritten with it.
        lg[1299] = "The 'Song of the Cloud Sea' is a luxury river cruiser that glides slowly along the great river, with gorges, old towns and countryside passing by on both banks. Folk music and opera are performed on board every night, filling the journey with poetry. In the morning mist the cliffs of the gorges seem to rise out of a sea of clouds, which gave the ship its name, and at every stop the passengers go ashore to visit temples, tea gardens and markets that have stood by the river for centuries.";
        lg[1300] = "The 'Blue Whale Explorer' is a polar expedition ship with an ice-strengthened hull that can sail into frozen seas.\nIt carries speedboats, a submersible and a science laboratory, and brings passengers close to penguins, seals and the giant blue whale: the dream ship of every explorer. Scientists on board give talks on the ice and the animals every evening, and in the polar summer the sun never sets, so the passengers can stay on deck watching icebergs drift by at midnight.";
        lg[1301] = "The 'Golden Sea Breeze' is a three-masted sailing ship that keeps its classic wooden deck and brass wheel. When its golden sails fill with wind it seems to sail in from the age of exploration; it is often hired for weddings and anniversaries. Its crew still set the sails by hand, and guests may take a turn at the ropes or climb into the rigging with a harness. On calm nights the ship drops anchor in a quiet bay, and dinner is served by lantern light under the stars.";
        lg[1302] = "The 'Purple Glow Yacht' is a private superyacht with a helipad, an infinity pool and several luxury suites; its purple lines glow like the evening clouds at sunset. It is the first choice of the rich for private parties and world cruises. Its crew outnumber its guests, its chef has cooked for kings, and a small submarine waits in its hull for trips to the reefs. Wherever it drops anchor, curious boats come out to circle it, and the photographs go round the world.";
        lg[1303] = "The 'Ocean Watcher' is a large ocean freighter that carries full loads of containers between the continents and is a vital link in world trade.\nIts crew spend year after year at sea, watching over every cargo until it reaches port safely. Owning it gives the family a steady stream of income.\nIt is longer than three football pitches, carries thousands of containers at a time and crosses an ocean in a few weeks. Storms, pirates and busy straits are all part of its work.";
        lg[1304] = "The 'Coral Song' is a semi-submersible sightseeing boat with a glass viewing cabin in its hull, from which visitors watch colourful coral reefs and shoals of tropical fish. It is the most popular tour on any tropical island. Sea turtles, rays and even reef sharks often swim right past the glass, and a guide on board names every creature that appears. Because the boat never sinks fully, even those who cannot swim and small children can enjoy the wonders of the reef in perfect safety.";
        lg[1305] = "The 'Dawn Wavebreaker' is a fast passenger catamaran that shuttles between the mainland and the islands. It sets out each day at dawn with the first ray of the morning sun.";

        // fighter aircraft; descriptions at +11 up to 1312, at +10 after the placeholder 1313
        lg[1306] = "JAS-39 Eagle Lion";
        // The aircraft start out at a distance of 11, so this one is described at 1307 + 11 =
        // 1318. That holds for 1306 to 1312 only.
        lg[1307] = "AF-27 Azure Falcon";
        lg[1308] = "XR-40 Thunderclap";
        lg[1309] = "SV-9 Jackdaw";
        lg[1310] = "TF-52 Crimson Sky";
        lg[1311] = "HK-18 Iron Wing";
        // Last name that uses 11: 1312 + 11 = 1323. The names after the next slot use 10, so code
        // that looks up descriptions has to change its distance between 1312 and 1314.
        lg[1312] = "NV-33 Night Blade";
        // Has no description of its own: 1313 + 11 = 1324 belongs to slot 1314, and 1313 + 10 =
        // 1323 belongs to slot 1312. The entry still takes up an index, which keeps the names
        // after it at their numbers. A loop over 1306 to 1316 meets this text unless it skips the
        // slot.
        lg[1313] = "xxxx";
        // From here the distance is 10, because eleven name slots share ten descriptions: 1314 +
        // 10 = 1324. Adding 11 would give 1325, the description of the next aircraft.
        lg[1314] = "GL-71 Sky Axe";
        lg[1315] = "MR-6 Swift Shadow";
        // Last aircraft name, described at 1316 + 10 = 1326. With 11 the result would be 1327,
        // which is not a description at all but the name of the first island.
        lg[1316] = "ZK-90 Daybreak";
        // First aircraft description, 1306 + 11. It is the only one of the ten with two line
        // feeds, and so with three paragraphs.
        lg[1317] = "The 'JAS-39 Eagle Lion' is the star of the family's private hangar.\nAt every air show it draws crowds of enthusiasts, and the clan member who owns it becomes famous far and wide; but it needs a professional ground crew, and the yearly upkeep is no small sum.\nOnly a licensed pilot may fly it, and every flight must be reported to the aviation authority in advance. Its owners say the first take-off is worth every cent.";
        lg[1318] = "The 'AF-27 Azure Falcon' is a single-seat light fighter with canard and delta wings, so agile that it can make a sharp turn in a very short distance.\nCheap to build, simple to maintain and able to take off from rough airstrips, it is the mainstay of the air forces of many small and medium-sized countries. Its pilots like to say that what it lacks in size it has in nerve, and at air shows it is always the last to leave the sky.";
        lg[1319] = "The 'XR-40 Thunderclap' is a twin-engined heavy air-superiority fighter with great range and payload that can patrol the sky for hours.\nIts radar tracks many targets at once, and its engines roar like rolling thunder when it sweeps past low overhead. It can refuel in the air and fly across a whole continent without landing, and its two-seat version carries a weapons officer who handles the radar while the pilot flies.";
        lg[1320] = "The 'SV-9 Jackdaw' is a stealth fighter coated in radar-absorbing material, with a sharply angled body and all its weapons carried in internal bays, so that radar can hardly find it.\nIn its black paint it is almost invisible in the night sky, like a silent jackdaw. Its special coating is delicate, however: after each flight the ground crew must check it inch by inch, and it is kept in a climate-controlled hangar.";
        // The red glow of the wing edges is given as the source of the name in slot 1310, so name
        // and explanation have to be changed together.
        lg[1321] = "The 'TF-52 Crimson Sky' is a hypersonic interceptor famous for its climb rate: minutes after take-off it is ten thousand metres up.\nThe leading edges of its wings are made of heat-resistant material and glow faintly red from friction at top speed, which gave it its name. Its pilots wear pressure suits like astronauts, and at the top of its climb they can see the curve of the earth. Only a few dozen have been built.";
        lg[1322] = "The 'HK-18 Iron Wing' is a carrier-based fighter whose wings fold to save deck space. Its landing gear and airframe are specially strengthened to survive catapult launches and arrested landings, and pilots call it the toughest wing. Landing it on a pitching deck at night, catching the wire with its tail hook, is said to be the hardest task in aviation.";
        // The last description reached by adding 11. The line below belongs to slot 1314 and not
        // to 1313, so the descriptions run on without a gap although the names have one.
        lg[1323] = "The 'NV-33 Night Blade' is a night attack aircraft with infrared night vision: it flies low along the dark valleys, strikes hard, then slips away.";
        lg[1324] = "The 'GL-71 Sky Axe' is a swing-wing fighter-bomber that spreads its wings for lift at take-off and sweeps them back to cut drag at high speed, combining long range with heavy ground attack power. With its wings spread it can land on short runways; with them swept back it dashes at low level below the enemy radar. Its crew of two sit side by side, and the whole aircraft is packed with fuel and electronics.";
        lg[1325] = "The 'MR-6 Swift Shadow' is an advanced trainer that can also fly light attack missions. Both cockpits have full controls so the instructor can take over at any time: the cradle of new fighter pilots. Nearly every fighter pilot of the new generation made their first solo flight in it, and many display teams fly it at air shows, painting the sky with coloured smoke in tight formation. It is also cheap to fly.";
        // Ends the aircraft, reached as 1316 + 10. The order of the descriptions follows the names
        // throughout; only the distance changed on the way.
        lg[1326] = "The 'ZK-90 Daybreak' is a next-generation concept fighter with a tailless flying-wing layout and thrust-vectoring engines, able to perform manoeuvres no ordinary aircraft can.\nIts helmet display means that wherever the pilot looks, the weapons aim. An onboard assistant can even fly it alone, and several unmanned drones follow it as wingmen, taking orders from its pilot. It has not yet entered service.";

        // islands; descriptions at +10, resorts at +36
        lg[1327] = "Cayman Islands";
        // Ten islands take 1327 to 1336. This one is described at 1328 + 10 = 1338, and its resort
        // number is 1328 + 36 = 1364. That lies beyond 1346, the last slot written here, so this
        // method does not supply the resort texts.
        lg[1328] = "Maldives";
        lg[1329] = "Bali";
        lg[1330] = "Tahiti";
        lg[1331] = "Santorini";
        lg[1332] = "Phuket";
        lg[1333] = "Jeju Island";
        lg[1334] = "Hawaiian Islands";
        lg[1335] = "Seychelles";
        // Last island name: its description is at 1336 + 10 = 1346 and its resort number is 1336 +
        // 36 = 1372. The ten resort numbers therefore run from 1363 to 1372, and moving an island
        // moves both of its partners.
        lg[1336] = "Fiji Islands";
        // Island names stand in the descriptions without quotes, and the grammar around them
        // varies: this one takes an article and a plural verb, while the next takes a singular
        // one. Pasting a new name into the sentence may therefore not be enough.
        lg[1337] = "The Cayman Islands lie in the western Caribbean Sea and are made up of Grand Cayman, Little Cayman and Cayman Brac, a British overseas territory.\nThey are a world-famous offshore financial centre, and also known for clear water, beautiful coral reefs, superb diving and the friendly stingrays of the sandbar.";
        lg[1338] = "The Maldives is an island nation in the Indian Ocean made up of more than a thousand coral islands on over twenty atolls, one of the lowest-lying countries in the world.\nIts overwater villas, white sand and crystal-clear sea make it the first choice for a honeymoon; many resorts have an island each.";
        lg[1339] = "Bali is an Indonesian island east of Java with a rich Hindu culture; temples stand everywhere and it is called the Island of the Gods. Its terraced rice fields, volcanoes and beaches draw visitors from all over the world every year, and the dances and offerings of its villages fill every day with colour.";
        lg[1340] = "Tahiti is the largest island of French Polynesia in the South Pacific, formed by volcanoes, with rolling mountains, black sand beaches and blue lagoons.\nIts tropical scenery and easy-going life have led many to call it the closest place to paradise; painters have long loved its light.";
        lg[1341] = "Santorini is a volcanic island in the Aegean Sea of Greece, part of the Cyclades.\nIts white houses with blue domes are built in tiers along the cliffs above the deep blue sea, and its sunsets are praised as some of the most beautiful in the world. It rings a flooded ancient crater.";
        lg[1342] = "Phuket is the largest island of Thailand, in the Andaman Sea, with long beaches, clear water and plenty of water sports.\nIts night markets, temples and lively nightlife make it one of the most popular island resorts in Southeast Asia; boats visit the limestone islets nearby.";
        // One paragraph without a line feed, like 1339; the other eight island descriptions have
        // exactly one.
        lg[1343] = "Jeju Island is the largest island of South Korea, formed by volcanic eruptions, with Hallasan, its highest mountain, at its centre. Its volcanic landscape, lava tubes and coastline are a World Natural Heritage site.";
        lg[1344] = "The Hawaiian Islands lie in the middle of the Pacific and form the only state of the United States made up entirely of islands: eight main islands and many small ones.\nActive volcanoes, big waterfalls and famous surfing beaches await, and the hula dance and the flower lei are the symbols of its warm welcome.";
        lg[1345] = "The Seychelles is an island nation in the western Indian Ocean made up of more than a hundred islands, many of them rare granite islands.\nGiant tortoises and the strange sea coconut live here, and huge boulders on white sand beside the blue sea make a landscape like no other. Half its land is protected.";
        // Highest slot of this method, and the reason the array needs at least 1347 elements. The
        // quotes here mark a greeting and not the entry's name, so quoted text cannot be used to
        // pick names out of descriptions. The next index, 1347, is the number carried by the
        // method that CommonLg1200 calls after this one.
        lg[1346] = "The Fiji Islands are an island nation in the South Pacific of more than three hundred islands, Viti Levu and Vanua Levu being the largest.\nRich coral reefs and warm water surround them, and the friendly locals greet guests from afar with a cheerful 'Bula'. Visits end with shared kava.";
    }
}
