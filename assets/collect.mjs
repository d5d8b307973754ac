// Usage: node collect.mjs OUTPUT
// Fills OUTPUT with what the game takes from npm packages: its fonts, and the icons and flags that its code and data name.
import { execSync } from 'node:child_process';
import fs from 'node:fs';
import path from 'node:path';
import { fileURLToPath } from 'node:url';

/**
 * Package and source paths start from the script's own folder, so they hold whatever the working
 * directory is; a relative OUTPUT is resolved against the working directory.
 */
const assets = path.dirname(fileURLToPath(import.meta.url));
const packages = path.join(assets, 'node_modules');
const output = path.resolve(process.argv[2]);

const copiedFiles = {
  'Fonts/Exo2-Medium.ttf': '@expo-google-fonts/exo-2/500Medium/Exo2_500Medium.ttf',
  'Fonts/Exo2-Bold.ttf': '@expo-google-fonts/exo-2/700Bold/Exo2_700Bold.ttf',
  'Fonts/NotoSansKR-Medium.ttf': '@expo-google-fonts/noto-sans-kr/500Medium/NotoSansKR_500Medium.ttf',
  'Fonts/NotoSansKR-Bold.ttf': '@expo-google-fonts/noto-sans-kr/700Bold/NotoSansKR_700Bold.ttf',
  'Licenses/Exo2.txt': '@expo-google-fonts/exo-2/LICENSE_FONT',
  'Licenses/NotoSansKR.txt': '@expo-google-fonts/noto-sans-kr/LICENSE_FONT',
  'Licenses/flag-icons.txt': 'flag-icons/LICENSE',
};

// A whole name, between quotes or as the text of an element.
const spriteName = /(?<=["'>])(?:Icons|Flags)\/[\w-]+(?=\\?["'<])/g;

const readJson = file => JSON.parse(fs.readFileSync(file, 'utf8'));

/**
 * Sets the exit code instead of stopping, so one run can report several missing sprites. With the
 * origin "Menu.cs(12)" the line begins "Menu.cs(12): error ASSETS:".
 */
function fail(origin, message) {
  console.error(`${origin}: error ASSETS: ${message}`);
  process.exitCode = 1;
}

function* filesBelow(folder) {
  if (!fs.existsSync(folder)) return;
  for (const entry of fs.readdirSync(folder, { withFileTypes: true })) {
    if (!entry.isDirectory()) yield path.join(folder, entry.name);
    else if (entry.name !== 'bin' && entry.name !== 'obj') yield* filesBelow(path.join(folder, entry.name));
  }
}

function installPackages() {
  const manifest = path.join(assets, 'package.json');
  // Versions are compared as plain strings, so package.json must name exact ones: a range such as
  // "^1.2.0" would equal no installed version, and npm would run every time.
  const isInstalled = ([name, version]) => {
    const installed = path.join(packages, name, 'package.json');
    return fs.existsSync(installed) && readJson(installed).version === version;
  };
  if (Object.entries(readJson(manifest).dependencies).every(isInstalled)) return;

  console.log('Fetching fonts, icons and flags with npm...');
  try {
    execSync('npm ci --ignore-scripts --no-audit --no-fund --loglevel=error', { cwd: assets, stdio: 'inherit' });
  } catch {
    fail(manifest, '"npm ci" failed. The first build needs npm, which comes with Node.js, and a network connection.');
    // Without an argument, exit uses the code 1 that fail has just set.
    process.exit();
  }
}

// Maps each sprite name to a place where it is written.
function findSpriteNames() {
  const code = [...filesBelow(path.join(assets, '..', 'src'))].filter(file => file.endsWith('.cs'));
  const names = new Map();
  for (const file of [...code, ...filesBelow(path.join(assets, 'TextAssets'))]) {
    fs.readFileSync(file, 'utf8').split('\n').forEach((line, index) => {
      // A line without names gives null, hence the empty list. A name written in several places
      // keeps the last one read, because set replaces the earlier origin.
      for (const name of line.match(spriteName) ?? []) names.set(name, `${file}(${index + 1})`);
    });
  }
  return names;
}

function iconPicture(set, name) {
  // A plain lookup would also find properties that objects inherit, such as "constructor".
  if (!Object.hasOwn(set.icons, name)) return null;
  // An icon's own size wins over the set's. A file on its own has no surrounding CSS for
  // currentColor to take a colour from, so white is written in.
  const { body, width = set.width, height = set.height } = set.icons[name];
  return `<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 ${width} ${height}">${body.replaceAll('currentColor', '#fff')}</svg>`;
}

function flagPicture(code) {
  const file = path.join(packages, 'flag-icons', 'flags', '4x3', `${code}.svg`);
  return fs.existsSync(file) ? fs.readFileSync(file) : null;
}

// Leaves unchanged files alone, so that the build does not copy them again.
function synchronise(contents) {
  // Deletes what filesBelow finds under OUTPUT that is not a key of the map, so the folder must
  // hold nothing else worth keeping. Keys must be built from output with path.join to match these
  // paths.
  for (const file of filesBelow(output)) {
    if (!contents.has(file)) fs.rmSync(file, { force: true });
  }
  for (const [file, content] of contents) {
    if (fs.existsSync(file) && fs.readFileSync(file).equals(content)) continue;
    fs.mkdirSync(path.dirname(file), { recursive: true });
    // Written beside OUTPUT and then renamed over the target, so an interrupted write leaves no
    // half-written file under the final name.
    const temporary = `${output}.${process.pid}.tmp`;
    fs.writeFileSync(temporary, content);
    fs.renameSync(temporary, file);
  }
}

installPackages();

const contents = new Map();
for (const [name, source] of Object.entries(copiedFiles)) {
  contents.set(path.join(output, name), fs.readFileSync(path.join(packages, source)));
}

const iconSet = readJson(path.join(packages, '@iconify-json', 'game-icons', 'icons.json'));
for (const [sprite, origin] of findSpriteNames()) {
  const [kind, name] = sprite.split('/');
  const picture = kind === 'Icons' ? iconPicture(iconSet, name) : flagPicture(name);
  if (picture) contents.set(path.join(output, 'Textures', `${sprite}.svg`), Buffer.from(picture));
  else fail(origin, `There is no "${sprite}" in the ${kind === 'Icons' ? 'game-icons' : 'flag-icons'} set.`);
}

// Runs even after missing sprites were reported: the pictures that exist are still written, and
// the process ends with code 1.
synchronise(contents);
