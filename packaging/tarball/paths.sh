# Where install.sh puts the game and uninstall.sh looks for it.
app_id=com.kelmora.drovanaslots
prefix=${PREFIX:-$HOME/.local}
lib=$prefix/lib/drovana-slots
bin=$prefix/bin
if [ -n "${PREFIX:-}" ]; then share=$PREFIX/share; else share=${XDG_DATA_HOME:-$HOME/.local/share}; fi
