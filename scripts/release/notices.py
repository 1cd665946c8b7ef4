#!/usr/bin/python3
"""Writes THIRD-PARTY-NOTICES.txt for a published game: an entry for each package that brought files into it, naming
those files, with the licence and notices that the package itself carries, and one for each family of fonts, with the
licence that its Debian package gives. A package that carries no licence text of its own, only the name of its licence,
takes it from licences/ beside this script. Fails where a package has neither.

Usage: notices.py FOLDER VERSION HOST PACKAGES [--fonts NAME PACKAGE FILE...]...
  FOLDER    the published game, with its deps.json
  HOST      the name of the program that starts the runtime, which the runtime's package brings
  PACKAGES  the folder where NuGet keeps the packages
"""

import argparse
import json
import pathlib
import sys

HERE = pathlib.Path(__file__).parent
LICENCES = ("LICENSE.txt", "LICENSE.TXT", "License.txt", "LICENSE.md", "LICENSE")
NOTICES = ("THIRD-PARTY-NOTICES.txt", "THIRD-PARTY-NOTICES.TXT")
RULE = "=" * 100


def find(folder, names):
    return next((folder / name for name in names if (folder / name).is_file()), None)


def licence_of(name, package):
    """The package's own licence and notices, or else ours for it."""
    texts = [path.read_text(encoding="utf-8-sig") for path in (find(package, LICENCES), find(package, NOTICES)) if path]
    if not texts:
        ours = HERE / "licences" / f"{name.lower()}.txt"
        if not ours.is_file():
            sys.exit(f"The package {name} carries no licence text, and licences/ has none for it.")
        texts = [ours.read_text(encoding="utf-8")]
    return "\n\n".join(text.strip() for text in texts)


def packages(folder, host, packages_root):
    """Each package that brought files, with the files of the folder that it brought."""
    deps = json.loads(next(folder.glob("*.deps.json")).read_text())
    target = next(assets for name, assets in deps["targets"].items() if "/" in name)
    for key, library in sorted(deps["libraries"].items()):
        name, version = key.split("/")
        if library["type"] == "runtimepack":
            name = name.removeprefix("runtimepack.")
            path = f"{name.lower()}/{version}"
        elif library["type"] == "package":
            path = library["path"]
        else:
            continue
        assets = target.get(key, {})
        files = {pathlib.PurePosixPath(asset).name for kind in ("runtime", "native") for asset in assets.get(kind, {})}
        files = sorted(file for file in files if (folder / file).exists())
        if library["type"] == "runtimepack":
            files.insert(0, host)
        if files:
            yield f"{name} {version}", files, licence_of(name, packages_root / path)


def fonts(groups):
    """Each family of fonts, given as its name, its Debian package and its files."""
    for name, package, *files in groups:
        copyright = pathlib.Path("/usr/share/doc", package, "copyright").read_text(encoding="utf-8")
        yield name, files, copyright.strip()


def main():
    arguments = argparse.ArgumentParser()
    arguments.add_argument("folder", type=pathlib.Path)
    arguments.add_argument("version")
    arguments.add_argument("host")
    arguments.add_argument("packages", type=pathlib.Path)
    arguments.add_argument("--fonts", nargs="+", action="append", default=[], metavar="NAME PACKAGE FILE")
    given = arguments.parse_args()
    folder, version = given.folder, given.version
    entries = [*packages(folder, given.host, given.packages), *fonts(given.fonts)]
    lines = [
        f"Emberband {version}: third-party notices",
        "",
        "The game is made with the following software and fonts. Each entry names, between its two rules, the files of",
        "this folder that come from it, and gives the licence under which they are used, as its makers give it.",
    ]
    for title, files, licence in entries:
        lines += ["", RULE, title, "In this folder: " + ", ".join(files), RULE, "", licence]
    pathlib.Path(folder, "THIRD-PARTY-NOTICES.txt").write_text("\n".join(lines) + "\n", encoding="utf-8")


main()
