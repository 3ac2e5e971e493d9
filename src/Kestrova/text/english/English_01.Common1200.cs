/*
 * Fills slots 1200 to 1263 of the caller's string array with English names and descriptions of
 * pets and motorcycles, then passes the same array to three further methods of the class, which
 * carry the range on. That array is all they share: nothing is returned, and no slot is read here.
 * A name is tied to its description only by a fixed distance between their indices, 20 for pets
 * and 12 for motorcycles. Each assignment replaces what the slot held, so a second run over the
 * same array leaves the same 64 texts in these slots.
 */
namespace Kestrova.Text;

public partial class English_01
{
    /// <summary>Common texts 1200 to 1580: pets and motorcycles here, the rest in the next three parts.</summary>
    private static void CommonLg1200(string[] lg)
    {
        // pet species; descriptions at +20
        lg[1200] = "Chinese Field Dog";
        // The index is written out on each line, so the order of the lines has no effect but the
        // number does. This animal owns slots 1201 and 1221 (1201 + 20). Swapping two names
        // without their descriptions would compile and run, yet pair each name with the other
        // animal's text.
        lg[1201] = "Siberian Sled Dog";
        lg[1202] = "Golden Retriever";
        lg[1203] = "Corgi";
        lg[1204] = "Teddy Dog";
        lg[1205] = "Border Collie";
        lg[1206] = "German Shepherd";
        // Seven dogs end at 1206, five cats take 1207 to 1211 and eight other animals follow. The
        // kinds are visible only in the wording: the distance of 20 holds across them, so this
        // cat's description is at 1227.
        lg[1207] = "Chinese Field Cat";
        lg[1208] = "British Shorthair";
        lg[1209] = "Ragdoll Cat";
        lg[1210] = "Siamese Cat";
        lg[1211] = "Persian Cat";
        lg[1212] = "Lop-eared Rabbit";
        lg[1213] = "Hamster";
        lg[1214] = "Budgerigar";
        lg[1215] = "Koi";
        lg[1216] = "Turtle";
        lg[1217] = "Chinchilla";
        lg[1218] = "Hedgehog";
        // Last of the twenty names: 1219 + 20 = 1239, the last pet description. The run has no gap
        // behind it, since 1220 already holds the first description, so one more name here would
        // need every later index, and the distance itself, to move.
        lg[1219] = "Pig";
        // Descriptions start at 1200 + 20 and keep the order of the names. The twenty pet
        // descriptions are single paragraphs without a line break, unlike the motorcycle ones
        // further down.
        lg[1220] = "The Chinese Field Dog, commonly called the native dog, is a breed that has lived in the villages of China for generations. It is loyal and protective of its owner, adapts to almost anything and is never a picky eater; as a guardian of the house and yard it has no equal.";
        // A short phrase where the neighbouring slots hold whole sentences. The length of a pet
        // description therefore says nothing about which slot it is; only the index does.
        lg[1221] = "Siberian Sled Dog, common alias Husky, nicknamed Erha";
        lg[1222] = "The Golden Retriever is gentle and friendly, clever and easy to train, and endlessly patient with children. It is often trained as a guide dog or a search and rescue dog, and its sweet, steady nature has made it one of the most popular family dogs of all.";
        lg[1223] = "The Corgi has short legs, a long body and a round bottom that wiggles from side to side as it walks. Originally a working dog that herded cattle, it is lively and always on the move, yet it is also very clingy and hates to be apart from its owner for long.";
        // Each pet description spells out its animal's name as part of the literal instead of
        // taking it from the name slot. Renaming slot 1204 therefore leaves the old name standing
        // here until this text is edited too.
        lg[1224] = "The Teddy Dog is not a breed of its own but a grooming style of the poodle. Its curly coat hardly sheds, it is small and bright, and it knows exactly how to act cute and snuggle up to win its owner's heart, so that nobody can stay cross with it for long.";
        lg[1225] = "The Border Collie is recognised as one of the most intelligent dog breeds. It is full of energy and learns extremely fast, but all that energy has to go somewhere: it needs plenty of exercise every day, or it will start taking the house apart.";
        lg[1226] = "The German Shepherd is brave, alert, highly obedient and strongly built. It is often used as a police dog and a military dog, and the same qualities that serve it on duty make it a reliable guardian at home, always watching over the people it loves.";
        lg[1227] = "The Chinese Field Cat, also known as the tabby or native cat, is sturdy and an expert mouser. Independent and clever, it looks after itself and asks very little of its owner, which makes it the least troublesome house cat of all to live with.";
        lg[1228] = "The British Shorthair has a round face, big eyes and a short, dense coat that feels wonderful to stroke. Calm and steady by nature, it never makes a fuss or a noise, and its quiet, dignified manners have earned it the name of the gentleman among cats.";
        lg[1229] = "The Ragdoll Cat is large, blue-eyed and long-haired, and when it is picked up it relaxes all over and goes limp, just like the rag doll it is named after. Gentle and affectionate with people, it is praised by its admirers as the fairy cat.";
        lg[1230] = "The Siamese Cat is slender, with a darker face, ears, legs and tail than the rest of its body. It has a loud voice, is very clingy and loves to chat with its owner, answering back whenever it is spoken to and following them about the house.";
        lg[1231] = "The Persian Cat has a fluffy long coat, a flat face and a short nose. Elegant in its manners and mild in temper, it is a graceful companion, but all that fur comes at a price: its owner has to brush it every day to keep it soft and free of tangles.";
        lg[1232] = "The Lop-eared Rabbit has ears that hang down naturally on either side of its head. It is docile and loves hay and vegetables. Its teeth keep growing all its life, so it needs to gnaw often to wear them down and stop them from growing too long.";
        lg[1233] = "The Hamster is small and has pouches in its cheeks in which it stores food and carries it away. It sleeps by day and wakes at night, and once darkness falls it loves nothing more than running on its wheel, as if it never wanted to stop.";
        lg[1234] = "The Budgerigar has brightly coloured feathers, with wavy stripes that look like a tiger's coat. It is a lively little bird, and with patient training it can even learn to say a few simple words, which makes every hour spent teaching it worthwhile.";
        lg[1235] = "Koi are colourful fish that stand for good fortune and are seen as a symbol of luck. Gliding leisurely through the pond, they are a delight to watch. They can live for decades, learn to take food from their owner's hand, and need clean, well-filtered water.";
        lg[1236] = "The Turtle is mild-tempered and slow-moving, and it lives so long that it has become a symbol of longevity. It is easy to keep and never makes a sound: a quiet and good companion that will stay at its owner's side for a great many years.";
        lg[1237] = "The Chinchilla comes from the Andes of South America. Its fur is extremely thick and soft, and instead of bathing in water it loves to roll about in sand. It fears heat rather than cold, and it is at its most active at night, while its owner sleeps.";
        lg[1238] = "The Hedgehog has a back covered in short spines and curls up into a prickly ball when in danger. It sleeps by day and hunts insects at night, and although it is wary at first, it slowly lets down its guard once it has got to know its owner.";
        lg[1239] = "The Pig is actually very clever, no less intelligent than a dog, and it likes to keep clean; when it rolls in the mud, it is only to cool down. A mini pet pig can become a real member of the family, as loving and as quick to learn as any pet.";

        // motorcycles; descriptions at +12
        lg[1240] = "Kawasaki Ninja H2";
        // The distance is 12 from here on because this group has twelve names, 1240 to 1251. This
        // one leads to 1241 + 12 = 1253; the pets' distance of 20 would give 1261, which is a
        // valid slot but describes a different motorcycle.
        lg[1241] = "Thunder Hawk KS-9";
        lg[1242] = "Red Blaze HF-1000";
        lg[1243] = "Gale GX-780";
        lg[1244] = "Silver Wolf JL-990";
        lg[1245] = "Obsidian BC-1280";
        lg[1246] = "Light Chaser LN-450";
        // The number in this name returns as the engine size in the description at 1259, and the
        // 1150 of slot 1251 does the same in 1263. Changing the number in one place only would
        // make name and description disagree.
        lg[1247] = "Sky Cruiser 1800";
        lg[1248] = "Storm Knight WK-900";
        lg[1249] = "Night Owl QD-820";
        lg[1250] = "Iron Rider TW-1350";
        // Twelfth and last name, paired with 1251 + 12 = 1263. The next index, 1252, is already
        // the first description, so the two runs touch and neither can grow without renumbering.
        lg[1251] = "Stormarc QZ-1150";
        // The \n is a single line feed in the stored string, so this description has two lines.
        // Each motorcycle description carries one or two of them, which whatever displays the text
        // has to allow for.
        lg[1252] = "The 'Kawasaki Ninja H2' is one of the most admired pieces in the garage; wherever it is parked, a crowd gathers around it.\nHere it stands for the rider's pursuit of pure speed: the clan member who owns it is often the star of the Motorcycle Club. Riding it takes nerve and skill, so make sure your savings are sufficient before buying, as its upkeep and repairs cost a lot of money too. Think of it as a prize for the whole family to be proud of rather than a bike for popping to the shops: it is bought for the thrill of speed and the admiring looks, and keeping it at its best is a cost its owner must be ready to bear year after year.";
        // The text derives the name from the engine's thunderous roar. A new name in slot 1241
        // would need this sentence reworded as well, not just the quoted name replaced.
        lg[1253] = "The 'Thunder Hawk KS-9' is a high-performance sport motorcycle built for the racetrack.\nIts fully faired body has been tuned again and again in the wind tunnel, so air resistance stays tiny at high speed, and its four-cylinder engine lets out a thunderous roar at high revs, which is where its name comes from. The lightweight aluminium frame, adjustable suspension and large twin disc brakes keep it stable in corners and give it powerful braking. Its forward-leaning riding position and firm seat make it a poor choice for long trips, but for riders chasing lap times there is nothing better. Every part of it serves that one purpose of going round a circuit as fast as possible: the fairing that slips through the wind, the engine that roars at the top of its range, the frame and brakes that hold it steady through the bends.";
        // Two line feeds make three paragraphs here: the looks, the engine and seat, then a
        // summary. The descriptions at 1255 to 1258, 1260, 1262 and 1263 also have two; the
        // remaining four have one.
        lg[1254] = "The 'Red Blaze HF-1000' is famous for its signature fiery red paint and is one of the most eye-catching naked bikes on the street.\nMost of the fairing is gone, leaving the sturdy frame and engine in plain view, full of raw mechanical beauty. Its one-litre inline four has plenty of low-end torque and leaves the traffic behind when the lights turn green, while the wide handlebar and upright seat keep the daily commute from being tiring. It also has several riding modes, so even rainy days are no trouble.\nWith its flaming paint and its bare, muscular frame it never goes unnoticed, yet underneath the show it is an easy-going machine: strong away from the lights, relaxed to sit on and steady in the wet, it suits the daily ride through town just as well as a lively outing at the weekend.";
        lg[1255] = "The 'Gale GX-780' is a sport touring motorcycle that balances speed and comfort.\nIts mid-sized three-cylinder engine is smooth and durable with excellent fuel economy: one full tank carries you across several cities. The tall adjustable windscreen, heated grips and wide two-up seat keep both rider and passenger relaxed on long journeys. Hard side cases can be fitted to carry camping gear for a trip at a moment's notice, which makes it the first choice of many riders touring the whole country.\nQuick enough to be fun and gentle enough to ride all day, it uses so little fuel and carries so much that a long journey for two needs little more planning than packing the cases and choosing a direction: the wind stays off the rider, the grips stay warm and the passenger has a seat wide enough for the whole trip.";
        lg[1256] = "The 'Silver Wolf JL-990' is an off-road adventure bike. Its high ground clearance, long-travel suspension and spoked wheels fear neither gravel nor mud nor river crossings.\nThe twin-cylinder engine is gentle and controllable at low speed yet has torque to spare on steep climbs, and the large fuel tank keeps it going deep in the wilderness. Crash bars and a skid plate protect the engine, so even a fall rarely does damage. Crossing the desert and the snowy mountains in its silver-grey coat, it looks like a lone and tireless wolf.\nIt is built for the places where the tarmac ends: tough enough to be dropped and picked up again, patient on the rough climbs and able to carry its rider far from the nearest petrol station, it is made for those who would rather explore the wild than keep to the main road.";
        lg[1257] = "The 'Obsidian BC-1280' is a retro cruiser finished all over in matte black, with chrome exhaust pipes and a hand-stitched leather seat, giving it a quiet, luxurious air.\nIts engine deliberately keeps a deep, rich rumble that beats like a heart while cruising. The low seat lets shorter riders put both feet on the ground, and the forward foot pegs make for a relaxed posture. It does not chase top speed; it makes you slow down and enjoy every gust of wind on the road.\nEverything about it, from the matte black paint and the gleaming chrome to the hand-stitched seat and the heartbeat of its engine, invites its rider to take the long way round at an easy pace, with no finishing line to reach and no clock to beat, and to enjoy the ride itself rather than the place it ends.";
        // The name appears twice, once in full and once in quotes without its model number. A
        // search for the full name from slot 1246 finds only the first, so a rename has to look
        // for the short form too.
        lg[1258] = "The 'Light Chaser LN-450' is an entry-level sport bike made for new riders. It keeps the family's racing looks but at a much friendlier price.\nThe parallel-twin engine delivers its power in a linear way and the throttle responds gently, so beginners never feel rushed; the light body makes parking and U-turns easy. Anti-lock brakes and traction control come as standard for extra safety. Many professional racers started out on a 'Light Chaser'.\nIts gentle engine, light weight and standard safety aids let a beginner learn the craft step by step without being frightened, while its racing looks make that first bike something to be proud of. For many riders it is the first step on the road that leads, in time, to faster and more demanding machines.";
        lg[1259] = "The 'Sky Cruiser 1800' is the largest and most luxurious touring cruiser of the whole line-up, jokingly called first class on two wheels by the riders who own one.\nIts 1800 cc flat engine runs so smoothly that you hardly feel any vibration at motorway speed. It comes with a large colour screen, navigation, a sound system, an electric windscreen, heated seats and reverse assist, and the passenger has a backrest and armrests of their own. It weighs an astonishing amount, yet on a wide highway it glides as if on level ground, and it is the most comfortable companion for a long journey across the continent. Its size and weight only show when it stands still; once it is rolling, the smooth engine, the wide screen, the music and the warmed seats make the longest day in the saddle slip by quickly for rider and passenger alike.";
        lg[1260] = "The 'Storm Knight WK-900' is a rally-style all-rounder that can handle the daily commute in the city as well as a weekend trail adventure.\nIt has switchable road, off-road and rain modes, and its suspension can be made softer or firmer at any time. The high exhaust and larger front wheel keep it steady on gravel, and the wide handlebar gives good control over bumpy ground. Sunshine or storm, it will get you to your destination.\nBeing one bike for every kind of road is its great strength: at home in the city traffic on weekdays and on gravel forest tracks at the weekend, it lets its rider suit its modes and suspension to the road and the weather of the day.";
        // Much shorter than its neighbours, with one line break. The closing words play on the
        // name in slot 1249, so they depend on that name as much as the quoted opening does.
        lg[1261] = "The 'Night Owl QD-820' is a dark-style street bike in black and deep grey, whose LED headlight stares out like a pair of sharp eyes in the night.\nIts three-cylinder engine has a unique sound and fierce mid-range pull, and it darts through the city. Compact and light, it's the young rider's favourite night owl.";
        // The quoted name comes back as a plural later in the text, another form that replacing
        // the full name from slot 1250 would miss.
        lg[1262] = "The 'Iron Rider TW-1350' is a classic American-style cruiser. Its V-twin engine has an unmistakable thumping beat, and its wide front fork, teardrop tank and long body speak of the freedom of road culture.\nThere is huge room for customisation: riders love to fit leather saddlebags, high bars and personal paint jobs to build a ride like no other. Every weekend a pack of 'Iron Riders' can be heard roaring down the highway.\nIts deep beat and long, low shape are only the starting point: every owner finishes the bike in their own way, so that each one on the road says something about the rider in the saddle and about the freedom the open road stands for.";
        // Last slot this method writes itself. The index after it, 1264, is where the first of the
        // methods called below starts, so another motorcycle description cannot be added after
        // this one.
        lg[1263] = "The 'Stormarc QZ-1150' is a hyper sport tourer built for top speed, whose long streamlined body stays rock steady at high speed.\nIts 1150 cc turbocharged four-cylinder engine pushes you back in the seat so hard that you hold your breath as the numbers on the dash race upwards. At the same time it has a comfortable seat and plenty of luggage space, so it can show off on the racetrack or carry your partner on a trip far away; it is known as the lightning of the road.\nFew machines offer so much speed and so much comfort at once: it can shine on the track one day and carry two people and their luggage to a distant destination the next, and it is this rare mix of raw pace and long-distance ease that has earned it its nickname among riders.";

        // Passes on the array reference, so what is written there is visible to the caller without
        // a return value. That method writes 1264 to 1346, so the array needs at least 1347
        // elements. With a shorter one the assignment past the end throws
        // IndexOutOfRangeException, and the slots filled before it keep their new texts.
        CommonLg1264(lg);
        // The called method before this one stops at 1346, directly below the number in this name.
        // Leaving the call out would raise no error: the slots it fills would just keep what they
        // held before.
        CommonLg1347(lg);
        // Last step of the chain. The summary puts the end of the range at 1580, and nothing after
        // this call in the method could fill a slot still empty. A new part for this range needs
        // its own call here, because a method that is only declared never runs.
        CommonLg1523(lg);
    }
}
