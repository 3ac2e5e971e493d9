'use strict';
// Lays out a pinyin-sorted block: fixed units at their indices, the rest in sorted order in the gaps.

function fill(units, first, last, keyOf, compare, errors, file, distinct, choose) {
  // Null marks a free place; fixed units claim theirs first and the pool then fills what remains.
  const slots = new Array(last - first + 1).fill(null);
  const fixed = units.filter((u) => u.at !== null);
  const pool = units.filter((u) => u.at === null).map((u) => ({ u, k: keyOf(u.texts[0]) }));
  pool.sort((a, b) => compare(a.k, b.k));
  // After sorting, equal keys are neighbours, so comparing adjacent pairs finds the duplicates.
  for (let i = 1; distinct && i < pool.length; i++) {
    if (compare(pool[i - 1].k, pool[i].k) === 0) errors.push(`${file}: "${pool[i].u.line}" sorts equal to "${pool[i - 1].u.line}"`);
  }
  for (const u of fixed) {
    u.texts.forEach((t, k) => {
      const at = u.at - first + k;
      if (at < 0 || at >= slots.length || slots[at] !== null) errors.push(`${file}: @${u.at} out of the block or taken`);
      else slots[at] = { text: t, fixed: true };
    });
  }
  // in-order fixed units, by index, with the key they stand at
  const marks = fixed.filter((u) => !u.out).sort((a, b) => a.at - b.at).map((u) => ({ u, k: keyOf(u.texts[0]) }));
  for (let i = 1; i < marks.length; i++) {
    if (compare(marks[i - 1].k, marks[i].k) > 0) errors.push(`${file}: @${marks[i].u.at} ${marks[i].u.line} sorts before @${marks[i - 1].u.at}`);
  }
  // Both cursors only move forward across the gaps: p through the sorted pool, pos through the
  // slots.
  let p = 0;
  let pos = 0;
  for (let g = 0; g <= marks.length; g++) {
    const end = g < marks.length ? marks[g].u.at - first : slots.length;
    const take = [];
    // A gap takes the units sorting before its closing mark; the last gap takes the remainder.
    while (p < pool.length && (g === marks.length || compare(pool[p].k, marks[g].k) < 0)) take.push(pool[p++].u);
    const free = [];
    for (; pos < end; pos++) if (slots[pos] === null) free.push(pos);
    const need = free.length;
    // The id holds the gap's number, so adding an in-order fixed unit renumbers later gaps and the
    // choices stored under them.
    take.splice(0, take.length, ...choose(`${file}@${g}`, take, need));
    const kept = take.reduce((n, u) => n + u.texts.length, 0);
    if (need !== kept) {
      const before = g > 0 ? `@${marks[g - 1].u.at} ${marks[g - 1].u.line}` : 'start';
      const after = g < marks.length ? `@${marks[g].u.at} ${marks[g].u.line}` : 'end';
      errors.push(`${file}: between ${before} and ${after}: ${kept} entries for ${need} places (${kept > need ? 'remove' : 'add'} ${Math.abs(kept - need)}); first: ${take.slice(0, 3).map((u) => u.line).join(' | ')}`);
    }
    const texts = take.flatMap((u) => u.texts);
    // Surplus texts are dropped and unfilled places stay null; the mismatch was recorded above.
    free.forEach((at, k) => { if (k < texts.length) slots[at] = { text: texts[k], fixed: false }; });
    if (g < marks.length) {
      pos = marks[g].u.at - first + marks[g].u.texts.length;
      // only words that sort after a fixed unit's last entry may follow it
      const end = keyOf(marks[g].u.texts[marks[g].u.texts.length - 1]);
      // Units sorting between a fixed unit's first and last entry are skipped, and reported only
      // if marked to keep. For a one-entry unit, a pool word with an equal key goes to the next
      // gap.
      for (; p < pool.length && compare(pool[p].k, end) < 0; p++) {
        if (pool[p].u.keep) errors.push(`${file}: "${pool[p].u.line}" sorts inside the unit at @${marks[g].u.at} and cannot stand`);
      }
    }
  }
  // Removing nulls shortens the result, so entries after an unfilled place move up.
  return slots.filter((s) => s !== null).map((s) => s.text);
}

module.exports = { fill };

// Leaves surplus units out evenly across a gap; units marked "+" stay.
function leaveOutEvenly(take, need) {
  // Counts entries, not units; at zero or below nothing is dropped.
  let surplus = take.reduce((n, u) => n + u.texts.length, 0) - need;
  const droppable = take.filter((u) => !u.keep);
  const dropped = new Set();
  for (let k = 0; surplus > 0 && k < droppable.length; k++) {
    // Aims at the middle of equal shares: 10 single-entry units with 2 surplus lose indices 2 and
    // 7. A repeated pick is skipped but uses up a try, and a longer unit can overshoot, so the
    // caller must still compare the count with need.
    const u = droppable[Math.floor(((k + 0.5) * droppable.length) / Math.max(surplus + k, 1)) % droppable.length];
    if (dropped.has(u)) continue;
    dropped.add(u);
    surplus -= u.texts.length;
  }
  return take.filter((u) => !dropped.has(u));
}

// Must follow the assignment to module.exports above, which replaces the whole object.
module.exports.leaveOutEvenly = leaveOutEvenly;
