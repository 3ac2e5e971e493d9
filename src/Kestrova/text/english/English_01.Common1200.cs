/*
 * Writes the pet and motorcycle texts straight into the array that InitCommonLg allocated, then
 * passes that array on to three further fillers. The literal index is the text's id, and it is
 * also the sole link between a name and its description: each group is a run of names followed by
 * an equally long run of descriptions. The assignments could stand in another order without
 * changing the result, but the numbers could not, since moving one text breaks its pair. Nothing
 * is returned, because the caller sees the writes through its own reference.
 */
namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Common texts 1200 to 1580: pets and motorcycles here, the rest in the next three parts.</summary>
    private static void CommonLg1200(string[] lg)
    {
        // pet species; descriptions at +20
        lg[1200] = "Chinese Field Dog";
        // The description sits 20 slots on, so 1201 belongs to 1221. The distance is 20 because
        // there are 20 species, and it holds for 1200 to 1219 only.
        lg[1201] = "Siberian Sled Dog";
        lg[1202] = "Golden Retriever";
        lg[1203] = "Corgi";
        lg[1204] = "Teddy Dog";
        lg[1205] = "Border Collie";
        lg[1206] = "German Shepherd";
        // Dogs end at 1206 and cats run from here to 1211. The array holds no marker for that
        // border; it shows only in the order of the ids, so swapping two names also means swapping
        // their descriptions, here 1227.
        lg[1207] = "Chinese Field Cat";
        lg[1208] = "British Shorthair";
        lg[1209] = "Ragdoll Cat";
        lg[1210] = "Siamese Cat";
        lg[1211] = "Persian Cat";
        // The remaining species, from 1212 to 1219, are a mixed run of small animals, a bird, fish
        // and a pig. The same distance applies: 1212 + 20 = 1232.
        lg[1212] = "Lop-eared Rabbit";
        lg[1213] = "Hamster";
        lg[1214] = "Budgerigar";
        lg[1215] = "Koi";
        lg[1216] = "Turtle";
        lg[1217] = "Chinchilla";
        lg[1218] = "Hedgehog";
        // Last species name. The next slot, 1220, already holds the first description, so there is
        // no room for a twenty-first name without renumbering the texts after it and changing the
        // distance.
        lg[1219] = "Pig";
        // First description, found from 1200 + 20. The pet descriptions are single paragraphs
        // without line feeds, unlike those of the motorcycles further down.
        lg[1220] = "Chinese Field Dog, commonly called the native dog, is a breed that has lived in the villages of China for generations. It is loyal and protective of its owner, adapts to almost anything, is never a picky eater, and is a truly excellent guardian of the home and the yard.";
        // Description lengths differ widely: this one is a single phrase, while its neighbours run
        // to several sentences. Whatever displays an entry from this run has to cope with both.
        lg[1221] = "Siberian Sled Dog, common alias Husky, nicknamed Erha";
        lg[1222] = "Golden Retriever is gentle and friendly, clever and easy to train, and endlessly patient with children. It is often trained as a guide dog or a search and rescue dog, and is one of the most popular family dogs. It loves water, and its thick coat needs brushing often.";
        lg[1223] = "Corgi has short legs, a long body and a round bottom that wiggles as it walks. Originally a working dog that herded cattle by nipping at their heels, it is lively, playful and very clingy. It loves its food, so its owner must keep an eye on its weight and its back.";
        // Opens with the exact species name stored at 1204, as the other pet descriptions do with
        // theirs. The name is typed out again instead of being inserted from the name slot, so
        // renaming a species means editing both texts.
        lg[1224] = "Teddy Dog is a grooming style of the poodle. Its curly coat hardly sheds, which suits owners with allergies, it is small and bright, and it knows exactly how to act cute to win its owner's heart. Its coat needs trimming every month or so to keep the teddy-bear look.";
        lg[1225] = "Border Collie is recognised as one of the most intelligent dog breeds. It is full of energy and learns extremely fast, and it still herds sheep on farms all over the world. But it needs plenty of exercise and games every day, or it will start taking the house apart.";
        lg[1226] = "German Shepherd is brave, alert, obedient and strongly built. It is often used as a police dog and a military dog, and is a reliable guardian of the family. Loyal to its owner and wary of strangers, it needs early training, long daily walks and a job to do.";
        lg[1227] = "Chinese Field Cat, also known as the tabby or native cat, is sturdy and an expert mouser. Independent and clever, it is the least troublesome house cat of all. It rarely falls ill, eats almost anything and, once it trusts its owner, is surprisingly affectionate.";
        lg[1228] = "British Shorthair has a round face, big eyes and a short, dense coat that feels wonderful to stroke. Calm and steady, it never makes a fuss and is called the gentleman among cats. The blue-grey coat is the classic colour, and it is happy to spend the day alone.";
        lg[1229] = "Ragdoll Cat is large, blue-eyed and long-haired, and goes limp like a rag doll when picked up. Gentle and affectionate, it is praised as the fairy cat. It follows its owner from room to room like a puppy, and its silky coat needs gentle brushing every few days.";
        lg[1230] = "Siamese Cat is slender, with a darker face, ears, legs and tail. It has a loud voice, is very clingy and loves to chat with its owner. It hates being left alone for long, and its bright blue eyes and quick mind make it one of the most expressive of all cat breeds.";
        lg[1231] = "Persian Cat has a fluffy long coat, a flat face and a short nose. Elegant and mild-tempered, it needs its owner to brush its fur every day. It prefers a quiet home to a noisy one, spends much of the day lounging on cushions, and its eyes need wiping regularly.";
        lg[1232] = "Lop-eared Rabbit has ears that hang down naturally. It is docile and loves hay and vegetables; its teeth grow all its life, so it needs to gnaw often. It is happiest with space to hop around every day, and once it trusts its owner it will flop down happily beside them.";
        lg[1233] = "Hamster is small and has cheek pouches for storing food. It sleeps by day, wakes at night and loves nothing more than running on its wheel in the dark. It hoards seeds in a corner of its cage, likes to live alone, and should be handled gently so that it does not bite.";
        lg[1234] = "Budgerigar has bright feathers with wavy stripes like a tiger's coat. It is lively, and with patient training it can even learn to say a few simple words. Budgerigars are sociable birds that chirp all day; a pair keeps each other company when the owner is out.";
        // Uses the species name as a plural, "Koi are", so the sentence is tied to the wording of
        // 1215; a replacement name in the singular would need the verbs changed as well.
        lg[1235] = "Koi are colourful fish that stand for good fortune and are seen as a symbol of luck. Gliding leisurely through the pond, they are a delight to watch. They can live for decades, learn to take food from their owner's hand, and need clean, well-filtered water.";
        lg[1236] = "Turtle is mild-tempered, slow-moving and very long-lived, a symbol of longevity. Easy to keep, it is a quiet and good companion. It needs both water and a dry spot to bask under a warm lamp, and in the cold months some kinds sleep for weeks without eating.";
        lg[1237] = "Chinchilla comes from the Andes of South America. Its fur is extremely thick and soft; it loves dust baths, fears heat rather than cold and is most active at night. It can live for fifteen years or more, and it jumps and climbs so well that it needs a tall cage.";
        lg[1238] = "Hedgehog has a back covered in short spines and curls into a ball when in danger. It sleeps by day, hunts insects at night and slowly lets down its guard once it knows its owner. It is a solitary animal that needs a warm room, a running wheel and a quiet home.";
        // Last pet description, 1219 + 20 = 1239. The motorcycles start at the very next id, with
        // no spare slot between the groups.
        lg[1239] = "Pig is actually very clever, no less intelligent than a dog, and likes to keep clean; it only rolls in the mud to cool down. A mini pet pig can become a real member of the family. It can learn its name and simple tricks, but even a mini one grows bigger than expected.";

        // motorcycles; descriptions at +12
        lg[1240] = "Kawasaki Ninja H2";
        // The distance drops to 12, the number of motorcycles, so 1241 leads to 1253. Using the
        // pets' 20 here would not fail but would quietly return 1261, the text of the 'Night Owl
        // QD-820'.
        lg[1241] = "Thunder Hawk KS-9";
        lg[1242] = "Red Blaze HF-1000";
        lg[1243] = "Gale GX-780";
        lg[1244] = "Silver Wolf JL-990";
        lg[1245] = "Obsidian BC-1280";
        lg[1246] = "Light Chaser LN-450";
        lg[1247] = "Sky Cruiser 1800";
        // The figure in this name comes back in its description at 1259 as the engine size, 1800
        // cc, so the two have to change together.
        lg[1248] = "Storm Knight WK-900";
        lg[1249] = "Night Owl QD-820";
        lg[1250] = "Iron Rider TW-1350";
        // Last motorcycle name, paired with 1263. As with the pets, the descriptions begin in the
        // slot right after it, at 1252.
        lg[1251] = "Thunderbolt TR-1150";
        // In this ordinary string literal \n is stored as one line feed, and this text has two,
        // giving three paragraphs. In a verbatim literal the backslash and the letter would be
        // kept as two characters instead. The single quotes round the name are plain characters
        // that end up in the text.
        lg[1252] = "The 'Kawasaki Ninja H2' is one of the most admired pieces in the garage; wherever it is parked, a crowd gathers around it.\nHere it stands for the rider's pursuit of pure speed: the clan member who owns it is often the star of the Motorcycle Club. Riding it takes nerve and skill, so make sure your savings are sufficient before buying, as its upkeep and repairs cost a lot of money too.\nWith a supercharged engine and a top speed that few machines on the road can match, it is a bike for experienced riders only; the club advises every new owner to spend a few days on a closed track before taking it out on the public roads.";
        // Explains where the name comes from, the thunderous roar and the hawk, so renaming 1241
        // means rewriting these sentences and not just the quoted name.
        lg[1253] = "The 'Thunder Hawk KS-9' is a high-performance sport motorcycle built for the racetrack.\nIts fully faired body has been tuned again and again in the wind tunnel, so air resistance stays tiny at high speed, and its four-cylinder engine lets out a thunderous roar at high revs, which is where its name comes from. The lightweight aluminium frame, adjustable suspension and large twin disc brakes keep it stable in corners and give it powerful braking. Its forward-leaning riding position and firm seat make it a poor choice for long trips, but for riders chasing lap times there is nothing better. Many track-day regulars say that the first time they opened the throttle on a long straight, they understood why people call it the hawk that sounds like thunder, and they never looked at another bike again.";
        lg[1254] = "The 'Red Blaze HF-1000' is famous for its signature fiery red paint and is one of the most eye-catching naked bikes on the street.\nMost of the fairing is gone, leaving the sturdy frame and engine in plain view, full of raw mechanical beauty. Its one-litre inline four has plenty of low-end torque and leaves the traffic behind when the lights turn green, while the wide handlebar and upright seat keep the daily commute from being tiring. It also has several riding modes, so even rainy days are no trouble.\nOwners love to fit short tail sections, small mirrors and loud aftermarket exhausts, and on weekend mornings the red bikes gather in a long line at the petrol station before heading for the winding roads in the hills outside the city.";
        // The full name appears once and the short form 'Gale' later on. A search for the whole
        // name from 1243 finds only the first, so a rename has to look for both.
        lg[1255] = "The 'Gale GX-780' is a sport touring motorcycle that balances speed and comfort.\nIts mid-sized three-cylinder engine is smooth and durable with excellent fuel economy: one full tank carries you across several cities. The tall adjustable windscreen, heated grips and wide two-up seat keep both rider and passenger relaxed on long journeys. Hard side cases can be fitted to carry camping gear for a trip at a moment's notice, which makes it the first choice of many riders touring the whole country.\nA rider who sets out on the 'Gale' is not chasing speed but the road itself: the coast at dawn, the mountain pass at noon and a small inn at dusk. Its service intervals are long and its parts are cheap, so the trip budget goes on petrol and good food instead of repairs.";
        lg[1256] = "The 'Silver Wolf JL-990' is an off-road adventure bike. Its high ground clearance, long-travel suspension and spoked wheels fear neither gravel nor mud nor river crossings.\nThe twin-cylinder engine is gentle and controllable at low speed yet has torque to spare on steep climbs, and the large fuel tank keeps it going deep in the wilderness. Crash bars and a skid plate protect the engine, so even a fall rarely does damage. Crossing the desert and the snowy mountains in its silver-grey coat, it looks like a lone and tireless wolf.\nIts owners form one of the most adventurous groups in the club: every summer they ride together to the far west, camp under the stars and help one another dig their wheels out of the sand, and every winter they spend evenings planning the next great route.";
        lg[1257] = "The 'Obsidian BC-1280' is a retro cruiser finished all over in matte black, with chrome exhaust pipes and a hand-stitched leather seat, giving it a quiet, luxurious air.\nIts engine deliberately keeps a deep, rich rumble that beats like a heart while cruising. The low seat lets shorter riders put both feet on the ground, and the forward foot pegs make for a relaxed posture. It does not chase top speed; it makes you slow down and enjoy every gust of wind on the road.\nIts owners are rarely in a hurry. They ride in small groups on quiet country roads, stop at roadside cafés and spend as much time polishing the chrome as riding; some of them have owned the same bike for twenty years and would not sell it at any price.";
        // Mentions the bike again as 'Light Chaser', without the model code, and also refers to
        // the Motorcycle Club, which 1252 names too; keep the club's spelling the same in both.
        lg[1258] = "The 'Light Chaser LN-450' is an entry-level sport bike made for new riders. It keeps the family's racing looks but at a much friendlier price.\nThe parallel-twin engine delivers its power in a linear way and the throttle responds gently, so beginners never feel rushed; the light body makes parking and U-turns easy. Anti-lock brakes and traction control come as standard for extra safety. Many professional racers started out on a 'Light Chaser'.\nDealers run free weekend courses for new owners, covering braking, cornering and riding in the rain, and the bike's low insurance and running costs make it an easy first step into the Motorcycle Club for young clan members who have just passed their test.";
        // Repeats the 1800 of the name as a cubic capacity and closes with the short form 'Sky
        // Cruiser', so a change to 1247 touches three places in this one text.
        lg[1259] = "The 'Sky Cruiser 1800' is the largest and most luxurious touring cruiser of the whole line-up, jokingly called first class on two wheels by the riders who own one.\nIts 1800 cc flat engine runs so smoothly that you hardly feel any vibration at motorway speed. It comes with a large colour screen, navigation, a sound system, an electric windscreen, heated seats and reverse assist, and the passenger has a backrest and armrests of their own. It weighs an astonishing amount, yet on a wide highway it glides as if on level ground, and it is the most comfortable companion for a long journey across the continent. Owners often say the hardest part of a ride on the 'Sky Cruiser' is getting off: after a thousand kilometres they arrive rested, their favourite music still playing away, ready to set out for the next country on the map.";
        lg[1260] = "The 'Storm Knight WK-900' is a rally-style all-rounder that can handle the daily commute in the city as well as a weekend trail adventure.\nIt has switchable road, off-road and rain modes, and its suspension can be made softer or firmer at any time. The high exhaust and larger front wheel keep it steady on gravel, and the wide handlebar gives good control over bumpy ground. Sunshine or storm, it will get you to your destination.\nIts tall seat and long suspension take some getting used to for shorter riders, but once under way it feels light and willing. Many owners fit crash bars, fog lamps and panniers and ride it to work all week, then head for the forest tracks on Saturday morning.";
        // Much shorter than its neighbours, with two paragraphs of one and two sentences. The
        // number of line feeds varies within the group: one here, two in the next entry.
        lg[1261] = "The 'Night Owl QD-820' is a dark-style street bike in black and deep grey, whose LED headlight stares out like a pair of sharp eyes in the night.\nIts three-cylinder engine has a unique sound and fierce mid-range pull, and it darts through the city. Compact and light, it's the young rider's favourite night owl.";
        // Contains the plural 'Iron Riders' as well as the quoted full name, so a rename has to
        // catch a form that matches neither the name at 1250 nor its short form exactly.
        lg[1262] = "The 'Iron Rider TW-1350' is a classic American-style cruiser. Its V-twin engine has an unmistakable thumping beat, and its wide front fork, teardrop tank and long body speak of the freedom of road culture.\nThere is huge room for customisation: riders love to fit leather saddlebags, high bars and personal paint jobs to build a ride like no other. Every weekend a pack of 'Iron Riders' can be heard roaring down the highway.\nNo two of them look the same for long: some owners paint flames on the tank, others fit fringed leather and chrome everywhere. Slow through the corners but majestic on a long straight road, it is a bike for riders who care more about style than about lap times.";
        // The 1150 of the name returns as the engine size in the second paragraph. This is the
        // last slot written directly here, 1251 + 12 = 1263; the ids from 1264 on belong to the
        // calls below.
        lg[1263] = "The 'Thunderbolt TR-1150' is a hyper sport tourer built for top speed, whose long streamlined body stays rock steady at high speed.\nIts 1150 cc turbocharged four-cylinder engine pushes you back in the seat so hard that you hold your breath as the numbers on the dash race upwards. At the same time it has a comfortable seat and plenty of luggage space, so it can show off on the racetrack or carry your partner on a trip far away; it is known as the lightning of the road.\nIts electronics watch over the rider at every moment, with launch control, cornering lights and an adjustable quickshifter, so that its enormous power can be used safely even on a cold morning; only a handful of them leave the factory each year.";

        // Passes the same array reference, so the helper's writes land in the caller's table
        // without a return value. It takes 1264 to 1346, which joins on to 1263 with neither gap
        // nor overlap.
        CommonLg1264(lg);
        // Starts after 1346, the last slot of CommonLg1264. The resort texts that belong to the
        // islands lie in this later stretch, since 1327 + 36 = 1363.
        CommonLg1347(lg);
        // The table ends at 1580, because InitCommonLg allocates 1581 slots and indexes start at
        // 0. A text with id 1581 would throw an IndexOutOfRangeException while the table is being
        // built, so adding one means raising the array length first.
        CommonLg1523(lg);
    }
}
